namespace TallyBloom.Engine.Text.Shaping;

/// <summary>How good a place is for a line to end, from the worst to the best.</summary>
internal enum LineBreak
{
    Never,

    /// <summary>Inside a word: only when it cannot be shrunk any further.</summary>
    Emergency,

    /// <summary>Between Thai, Korean or Japanese syllables: only when a phrase is longer than the line.</summary>
    Syllable,
    Word,
    Mandatory,
}
