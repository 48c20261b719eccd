/*
 * Converts a Clip element into a Clip, flattening its child elements into tracks of parsed keys
 * and taking defaults for the optional attributes.
 */
using System.Xml.Linq;
using TallyBloom.Engine.Animation;
using TallyBloom.Engine.Animation.Clips;

namespace TallyBloom.Engine.Templates;

/// <summary>
/// Reads a Clip element. Each attribute of a Track, its target aside, is a property with its keys: "time value ease, …".
/// </summary>
internal static class ClipReader
{
    public static Clip Read(XElement clip) => new(
        clip.Attribute("name")?.Value ?? throw new FormatException("A clip needs a name."),
        [.. clip.Elements().SelectMany(ReadTracks)],
        Loops: bool.Parse(clip.Attribute("loop")?.Value ?? "false"),
        PlaysOnEnable: bool.Parse(clip.Attribute("auto")?.Value ?? "false"),
        clip.Attribute("end")?.Value,
        clip.Attribute("next")?.Value);

    /// <summary>
    /// One element can yield several tracks: two properties beside the target give two tracks with
    /// the same target, which is null when absent.
    /// </summary>
    private static IEnumerable<Track> ReadTracks(XElement track) =>
        from property in track.Attributes()
        where property.Name != "target"
        select new Track(
            track.Attribute("target")?.Value,
            (TrackProperty)ValueParser.ToEnum(typeof(TrackProperty), property.Name.LocalName),
            Array.ConvertAll(property.Value.Split(','), ReadKey));

    /// <summary>
    /// "0.5 1" gives a key at time 0.5 with value 1 and the default ease. A third word names the
    /// ease; a fourth, or the empty piece after a trailing comma, is refused.
    /// </summary>
    private static KeyFrame ReadKey(string text) => ValueParser.Words(text) is [var time, var value, .. { Length: <= 1 } ease]
        ? new KeyFrame(
            ValueParser.ToFloat(time),
            ValueParser.ToFloat(value),
            ease is [var name] ? (Ease)ValueParser.ToEnum(typeof(Ease), name) : Ease.InOutSine)
        : throw new FormatException($"'{text}' is not a time, a value and perhaps an ease.");
}
