namespace TallyBloom.Engine.Text;

/// <summary>Tells a character's <see cref="Script"/> by its Unicode block.</summary>
internal static class Scripts
{
    /// <summary>Full-width punctuation counts as Han: it comes from the same fonts and breaks the same way.</summary>
    public static Script Of(int codePoint) => codePoint switch
    {
        < 0x0600 => Script.Other,
        <= 0x06FF or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF) => Script.Arabic,
        (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) => Script.Arabic,
        >= 0x0E00 and <= 0x0E7F => Script.Thai,
        (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F) => Script.Kana,
        (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7FF) => Script.Hangul,
        (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE6F) => Script.Han,
        (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF) => Script.Han,
        _ => Script.Other,
    };
}
