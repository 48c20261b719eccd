using System.Xml;
using System.Xml.Linq;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Packer.Markup;

/// <summary>Loads XML so that every element, and every copy made of it here, knows the file and line it came from.</summary>
internal static class SourceMarkup
{
    public static XElement Load(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var root = TemplateReader.ParseMarkup(stream);
            foreach (var element in root.DescendantsAndSelf())
                element.AddAnnotation(new Origin(file, ((IXmlLineInfo)element).LineNumber));
            return root;
        }
        catch (XmlException fault)
        {
            throw new AssetException(file, fault.LineNumber, fault.Message);
        }
    }

    public static AssetException Fault(this XElement element, string message)
    {
        var origin = element.Annotation<Origin>()!;
        return new AssetException(origin.File, origin.Line, message);
    }

    /// <summary>Makes the other element's place in the sources this one's too.</summary>
    public static XElement From(this XElement element, XElement source)
    {
        element.AddAnnotation(source.Annotation<Origin>()!);
        return element;
    }

    public static XElement Copy(this XElement element) =>
        new XElement(element.Name, element.Attributes(), element.Elements().Select(Copy)).From(element);

    public static string Required(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw element.Fault($"<{element.Name.LocalName}> needs '{attribute}'.");

    private sealed record Origin(string File, int Line);
}
