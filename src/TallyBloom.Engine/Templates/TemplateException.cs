using System.Xml.Linq;

namespace TallyBloom.Engine.Templates;

public sealed class TemplateException(XElement element, string message) : Exception(message)
{
    /// <summary>The markup that is at fault.</summary>
    public XElement Element => element;
}
