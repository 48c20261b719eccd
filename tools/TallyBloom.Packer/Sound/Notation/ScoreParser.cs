/*
 * Reads a score in one pass, line by line, into settings and tracks of timed notes. An indented
 * line adds notes to whatever was opened last, a phrase or a track; other lines open one of these
 * or change a setting. Notes first become tokens, which have a length in steps but no time. A
 * phrase stores its tokens, while Place turns those of a track into seconds and moves the track's
 * cursor. So a phrase must stand above its first use, and the first error ends the parse.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TallyBloom.Packer.Sound.Synthesis;

namespace TallyBloom.Packer.Sound.Notation;

/// <summary>Reads the score format that docs/sound.md describes.</summary>
internal sealed partial class ScoreParser
{
    /// <summary>
    /// A letter's position is its semitones above C: D is 2, F is 5, A is 9. The spaces stand for
    /// the black keys.
    /// </summary>
    private const string Letters = "C D EF G A B";
    /// <summary>
    /// A is 9 semitones above C, plus 12 for each of four octaves.
    /// </summary>
    private const int SemitonesToA4 = 57;
    private const float A4Hertz = 440f;
    private const double MaxSeconds = 300;
    /// <summary>
    /// Measured in bars: with four beats to a bar, rounding may put the cursor 0.004 beats off.
    /// </summary>
    private const double BarTolerance = 1e-3;

    private readonly string _file;
    private readonly Score _score = new();
    private readonly Dictionary<string, List<Token>> _phrases = [];
    private int _line;

    /// <summary>The phrase that indented lines add to; null while they belong to the latest track.</summary>
    private List<Token>? _openPhrase;

    private ScoreParser(string file) => _file = file;

    [GeneratedRegex(@"^(?<pitches>[^>:@]+)(>(?<glide>[^:@]+))?(:(?<steps>[^@]+))?(@(?<touch>.+))?$")]
    private static partial Regex NotePattern { get; }

    [GeneratedRegex("^(?<letter>[A-G])(?<accidental>[#b]?)(?<octave>[0-8])$")]
    private static partial Regex PitchPattern { get; }

    /// <summary>
    /// Phrase names start in lower case and pitches in upper case, which is how Expand tells riff*2
    /// from a note.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[a-z]\w*)(\*(?<times>[1-9][0-9]?))?$")]
    private static partial Regex PhrasePattern { get; }

    public static Score Parse(string file, IEnumerable<string> lines)
    {
        var parser = new ScoreParser(file);
        foreach (var line in lines) parser.ReadLine(line);
        return parser._score;
    }

    private void ReadLine(string line)
    {
        _line++;
        // Only a word that starts with # opens a comment, so C#4 stays whole.
        string[] words = [.. line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
        switch (words)
        {
            // A blank line must be caught first, since the next case reads line[0].
            case []: break;
            case [..] when char.IsWhiteSpace(line[0]): AddNotes(words); break;
            case ["phrase", var name, .. var notes]: OpenPhrase(name, notes); break;
            case ["track", var instrument, .. var options]: OpenTrack(instrument, options); break;
            case [var name, var value]: Set(name, value); break;
            default: throw Fault("expected a setting, a phrase, a track or indented notes");
        }
    }

    private void Set(string name, string value)
    {
        // Place uses the tempo and bar length as it goes, so a later change would leave earlier
        // notes at the old speed.
        if (_score.Tracks.Count > 0) throw Fault("settings go before the first track");

        switch (name)
        {
            case "tempo": _score.Tempo = Number(value, 20f, 400f); break;
            case "bar": _score.BeatsPerBar = Number(value, 1f, 12f); break;
            case "loop": _score.LoopBars = Number(value, 1f, 128f); break;
            case "rate": _score.SampleRate = (int)Number(value, 22_050f, 48_000f); break;
            case "reverb": _score.Reverb = Number(value, 0f, 1f); break;
            case "room": _score.RoomSeconds = Number(value, 0.1f, 5f); break;
            case "loudness": (_score.Loudness, _score.LoudnessLine) = (Number(value, -40f, -6f), _line); break;
            default: throw Fault($"unknown setting '{name}'");
        }
    }

    private void OpenTrack(string instrument, string[] options)
    {
        var track = new Track(Instruments.Find(instrument) ?? throw Fault($"unknown instrument '{instrument}'"));
        foreach (var option in options)
        {
            switch (option.Split('='))
            {
                case ["gain", var value]: track.GainDb = Number(value, -60f, 20f); break;
                case ["pan", var value]: track.Pan = Number(value, -1f, 1f); break;
                case ["spread", var value]: track.Spread = Number(value, 0f, 1f); break;
                case ["step", var value]: track.Step = Number(value, 0.001f, 16f); break;
                // The cursor counts beats, so at=4 starts a track in the second bar of four beats.
                case ["at", var value]: track.Cursor = Number(value, 0f, 1000f); break;
                case ["ring", var value]: track.Ring = Number(value, 0.02f, 4f); break;
                case ["octave", var value]: track.Octave = Number(value, -3f, 3f); break;
                case ["strum", var value]: track.Strum = Number(value, 0f, 0.5f); break;
                case ["loose", var value]: track.Loose = Number(value, 0f, 1f); break;
                default: throw Fault($"unknown option '{option}'");
            }
        }

        _openPhrase = null;
        _score.Tracks.Add(track);
    }

    private void OpenPhrase(string name, string[] notes)
    {
        // For riff*2 the group holds only riff, so a repeat count is refused as well as a bad
        // name.
        if (PhrasePattern.Match(name).Groups["name"].Value != name) throw Fault($"'{name}' cannot name a phrase");
        // The dictionary and _openPhrase share one list, so the indented lines below lengthen the
        // stored phrase.
        if (!_phrases.TryAdd(name, _openPhrase = [])) throw Fault($"there is already a phrase '{name}'");
        AddNotes(notes);
    }

    private void AddNotes(string[] words)
    {
        List<Token> tokens = [.. words.SelectMany(Expand)];
        if (_openPhrase is not null) _openPhrase.AddRange(tokens);
        else if (_score.Tracks is [.., var track]) tokens.ForEach(token => Place(token, track));
        else throw Fault("notes need a track or a phrase above them");
    }

    private IEnumerable<Token> Expand(string word)
    {
        // The only token with zero steps, as ReadNote takes no less than 0.01; IsBarLine relies on
        // this.
        if (word == "|") return [new Token(_line, [], null, 0f, 0f)];
        if (PhrasePattern.Match(word) is not { Success: true } use) return [ReadNote(word)];

        var name = use.Groups["name"].Value;
        if (!_phrases.TryGetValue(name, out var phrase) || phrase == _openPhrase) throw Fault($"unknown phrase '{name}'");
        // Tokens keep the line they were written on, so a bar fault points into the phrase and not
        // at its use.
        return Enumerable.Repeat(phrase, (int)Optional(use.Groups["times"], 1f, 99f)).SelectMany(tokens => tokens);
    }

    private Token ReadNote(string word)
    {
        if (NotePattern.Match(word) is not { Success: true, Groups: var parts }) throw Fault($"'{word}' is not a note");

        float[] pitches = parts["pitches"].Value == "-" ? [] : [.. parts["pitches"].Value.Split('+').Select(Hertz)];
        float? glide = parts["glide"].Success ? Hertz(parts["glide"].Value) : null;
        return new Token(_line, pitches, glide, Optional(parts["steps"], 0.01f, 1000f), Optional(parts["touch"], 0.01f, 2f));
    }

    private void Place(Token token, Track track)
    {
        // With four beats to a bar, a bar line at beat 7.5 lies at 1.875 bars, and the fault names
        // bar 2.
        var bars = track.Cursor / _score.BeatsPerBar;
        if (token.IsBarLine && Math.Abs(bars - Math.Round(bars)) > BarTolerance)
        {
            throw Fault($"the notes of bar {Math.Ceiling(bars)} do not add up", token.Line);
        }

        // Two steps of half a beat make one beat, or 0.5 seconds at tempo 120.
        var beats = (double)token.Steps * track.Step;
        var start = track.Cursor * _score.SecondsPerBeat;
        var seconds = (float)(beats * _score.SecondsPerBeat);
        track.Cursor += beats;
        if (start + seconds > MaxSeconds) throw Fault($"a score may last {MaxSeconds} seconds at most");
        if (_score.LoopBars > 0f && track.Cursor / _score.BeatsPerBar > _score.LoopBars + BarTolerance)
        {
            throw Fault("the track runs past the end of the loop");
        }

        var transpose = MathF.Pow(2f, track.Octave);
        foreach (var (index, hertz) in token.Pitches.Index())
        {
            // Without a glide both pitches of the tone are the same. A strum starts each further
            // note of a chord later but keeps its length.
            var tone = new Tone(hertz * transpose, (token.Glide ?? hertz) * transpose, seconds, track.Ring);
            track.Notes.Add(new Note(tone, start + index * track.Strum, token.Touch));
        }
    }

    private float Hertz(string pitch)
    {
        if (PitchPattern.Match(pitch) is not { Success: true, Groups: var parts }) throw Fault($"'{pitch}' is not a pitch");

        var accidental = parts["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // Bb3 is 11 - 1 + 36 = 46, or 11 below A4, about 233 Hz. Cb4 gives 47, the same as B3.
        var semitones = Letters.IndexOf(parts["letter"].Value[0]) + accidental + 12 * (parts["octave"].Value[0] - '0');
        return A4Hertz * MathF.Pow(2f, (semitones - SemitonesToA4) / 12f);
    }

    private float Optional(Group group, float min, float max) => group.Success ? Number(group.Value, min, max) : 1f;

    /// <summary>
    /// Both limits are allowed, and NaN fails the comparisons. The invariant culture makes 0.5 read
    /// alike on every machine.
    /// </summary>
    private float Number(string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Fault(FormattableString.Invariant($"expected a number from {min} to {max}, not '{text}'"));

    private AssetException Fault(string message, int? line = null) => new(_file, line ?? _line, message);

    /// <summary>A note or chord, a rest (no pitches) or a bar line (no length either), before a track gives it a time.</summary>
    private sealed record Token(int Line, float[] Pitches, float? Glide, float Steps, float Touch)
    {
        public bool IsBarLine => Steps == 0f;
    }
}
