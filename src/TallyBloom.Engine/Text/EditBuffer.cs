using System.Globalization;
using System.Text;

namespace TallyBloom.Engine.Text;

/// <summary>One line of text being edited, and a caret that moves by whole graphemes.</summary>
internal sealed class EditBuffer
{
    public string Text { get; private set; } = "";

    /// <summary>The number of UTF-16 units before the caret.</summary>
    public int Caret { get; private set; }

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    /// <summary>Every place where the caret can stand.</summary>
    public IEnumerable<int> Stops => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public void Clear() => (Text, Caret) = ("", 0);

    /// <summary>Inserts as many whole graphemes as <paramref name="maxLength"/> leaves room for; 0 sets no limit.</summary>
    public void Insert(string typed, int maxLength)
    {
        // Going through runes also replaces the halves of broken surrogate pairs.
        typed = string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)));
        if (maxLength > 0 && Text.Length + typed.Length > maxLength)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).LastOrDefault(start => Text.Length + start <= maxLength)];

        Text = Text.Insert(Caret, typed);
        Caret += typed.Length;
    }

    public void MoveTo(int stop) => Caret = stop;

    public void MoveBack() => Caret = Previous;

    public void MoveOn() => Caret = Next;

    public void DeleteBefore() => Remove(Previous, Caret);

    public void DeleteAfter() => Remove(Caret, Next);

    private void Remove(int start, int end) => (Text, Caret) = (Text.Remove(start, end - start), start);
}
