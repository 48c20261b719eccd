using System.Globalization;
using TallyBloom.Engine.Text.Fonts;

namespace TallyBloom.Engine.Text;

/// <summary>The font and language that all text of a run is set in. Labels follow a change by themselves.</summary>
public sealed class Typesetter
{
    private static readonly RunLocal<Typesetter> Instance = new(() => new Typesetter());

    private FontChain? _fonts;
    private bool _toldOfMissingGlyphs;

    public static Typesetter Current => Instance.Value;

    public Font Font
    {
        get;
        set
        {
            if (field != value) _fonts = null;
            field = value;
        }
    } = Font.Default;

    /// <summary>A BCP 47 tag such as "ja" or "zh-Hant". It chooses between the regional forms of shared characters.</summary>
    public string Language
    {
        get;
        set
        {
            if (field != value) _fonts = null;
            field = value;
        }
    } = "en";

    /// <summary>A new object after every change, which is how a shaped text knows that it is out of date.</summary>
    internal FontChain Fonts => _fonts ??= new FontChain(Font, Language, TellOfMissingGlyph);

    /// <summary>Once a run: a machine without a face for a script would otherwise fill the log.</summary>
    private void TellOfMissingGlyph(int codePoint)
    {
        if (_toldOfMissingGlyphs) return;
        _toldOfMissingGlyphs = true;
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"[Text] No font on this machine has U+{codePoint:X4}: text that needs it is drawn without it."));
    }
}
