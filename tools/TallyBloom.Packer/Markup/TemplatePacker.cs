/*
 * Turns each XML file whose root is not a shared library into one bundle entry, named after the
 * file. Pack calls Read on the expanded markup only as a check and drops its result. Read moves a
 * template error back to the place in the sources that caused it.
 */
using System.Text;
using System.Xml.Linq;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Packer.Markup;

/// <summary>Expands a folder's templates, and checks each by reading it as the game will.</summary>
internal static class TemplatePacker
{
    public static List<BundleEntry> Pack(SourceFolder folder, SharedLibrary library, TemplateContext context, Faults faults) =>
        faults.Collect(folder.Files("*.xml"), file =>
        {
            var source = SourceMarkup.Load(file);
            if (source.Name == SharedLibrary.RootTag) return null;

            var name = Path.GetFileNameWithoutExtension(file);
            var markup = new TemplateExpander(library).Expand(source);
            // Set before Read, so that the check sees the same markup as the bundle.
            if (markup.Attribute("name") is null) markup.SetAttributeValue("name", name);
            Read(markup, context);
            return new BundleEntry(
                BundleLayout.Template(name), Encoding.UTF8.GetBytes(markup.ToString(SaveOptions.DisableFormatting)));
        });

    /// <summary>
    /// The elements must carry an origin from SourceMarkup, since Fault reads it.
    /// </summary>
    public static Template Read(XElement expanded, TemplateContext context)
    {
        try
        {
            return TemplateReader.Read(expanded, context);
        }
        catch (TemplateException fault)
        {
            throw fault.Element.Fault(fault.Message);
        }
    }
}
