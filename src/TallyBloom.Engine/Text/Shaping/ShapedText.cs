/*
 * Cuts a styled text into runs, has HarfBuzz shape each one, and gathers the glyphs into clusters.
 * The constructor does all of this: Bidi supplies the levels, RunAt describes a position, and
 * AddClusters appends the clusters of one run. Runs are taken in text order and right-to-left
 * output is turned round, so the clusters stay in reading order until Bidi.Reorder is applied to a
 * line. One buffer serves all runs, so it is cleared and set up again for each.
 */
using System.Globalization;
using System.Text;
using TallyBloom.Engine.Text.Fonts;
using Hb = HarfBuzzSharp;

namespace TallyBloom.Engine.Text.Shaping;

/// <summary>A text turned into clusters of glyphs, in reading order. It is measured in ems, so it serves every size.</summary>
internal sealed class ShapedText
{
    private const float BoldExtraWeight = 0.035f;

    private readonly string _text;
    private readonly List<Cluster> _clusters = [];

    public ShapedText(StyledText styled, FontChain fonts)
    {
        _text = styled.Text;
        Fonts = fonts;
        IsRightToLeft = Bidi.IsRightToLeft(_text, fonts.Language);
        HasTallScript = _text.Any(character => Scripts.Of(character) is Script.Arabic or Script.Thai);

        var levels = Bidi.Levels(_text, IsRightToLeft);
        using var buffer = new Hb.Buffer();
        using var language = new Hb.Language(fonts.Language);
        for (var start = 0; start < _text.Length;)
        {
            var run = RunAt(start);
            // Only the first code point of a grapheme is looked at, so a mark never leaves its
            // letter, even if its own script or face would differ.
            var end = NextGrapheme(start);
            while (end < _text.Length && RunAt(end) == run) end = NextGrapheme(end);

            // The whole text goes in as context, so letters still join across a change of style.
            buffer.ClearContents();
            buffer.AddUtf16(_text, start, end - start);
            buffer.Direction = run.Level % 2 == 1 ? Hb.Direction.RightToLeft : Hb.Direction.LeftToRight;
            buffer.Language = language;
            // Direction and language are already set and stay as they are; this fills in the
            // script.
            buffer.GuessSegmentProperties();
            run.Face.Shape(buffer);
            AddClusters(buffer, run, end);
            start = end;
        }

        Run RunAt(int index)
        {
            Rune.DecodeFromUtf16(_text.AsSpan(index), out var rune, out _);
            // A line feed or a joiner is looked up as a space, so that it does not call for a face
            // with a glyph of its own.
            var isBlank = Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
            var face = fonts.FaceFor(isBlank ? ' ' : rune.Value);
            return new Run(face, Scripts.Of(rune.Value), levels[index], styled.Styles[index]);
        }
    }

    public FontChain Fonts { get; }

    public IReadOnlyList<Cluster> Clusters => _clusters;

    public bool IsRightToLeft { get; }

    /// <summary>Arabic and Thai reach further above and below the line, and need more room between lines.</summary>
    public bool HasTallScript { get; }

    /// <summary>
    /// Glyph 0 is what a font gives for a character it does not have.
    /// </summary>
    public bool HasMissingGlyphs => _clusters.Any(cluster => cluster.Glyphs.Any(glyph => glyph.Id == 0));

    /// <summary>
    /// endCluster is exclusive and must be greater than firstCluster.
    /// </summary>
    public string TextOf(int firstCluster, int endCluster) => _text[_clusters[firstCluster].Start.._clusters[endCluster - 1].End];

    private int NextGrapheme(int index) => index + StringInfo.GetNextTextElementLength(_text, index);

    private void AddClusters(Hb.Buffer buffer, Run run, int runEnd)
    {
        // HarfBuzz returns a right-to-left run in visual order. This restores reading order but
        // keeps the glyphs within each cluster from left to right, as the pen below expects.
        if (buffer.Direction == Hb.Direction.RightToLeft) buffer.ReverseClusters();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var extraWeight = run.Face.ExtraWeight + (run.Style.Bold ? BoldExtraWeight : 0f);

        // Heavier letters need more room, but joined ones must keep touching.
        var tracking = run.Script == Script.Arabic ? 0f : extraWeight / 2f;
        for (var i = 0; i < infos.Length;)
        {
            // HarfBuzz numbers clusters by their index in the whole text, not in the run.
            var start = (int)infos[i].Cluster;
            var glyphs = new List<Glyph>(1);
            var pen = 0f;
            for (; i < infos.Length && infos[i].Cluster == start; i++)
            {
                if (char.IsControl(_text[start])) continue;

                var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / run.Face.UnitsPerEm;
                // Half of the tracking goes on each side. Bold on a face without extra weight
                // gives 0.0175 in all, so glyphs shift by 0.00875.
                glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset + new Vector2(pen + tracking / 2f, 0f)));
                pen += positions[i].XAdvance / run.Face.UnitsPerEm;
            }

            // The next cluster's start ends this one, so a ligature covers all its characters.
            // This needs the reading order restored above.
            var end = i < infos.Length ? (int)infos[i].Cluster : runEnd;
            // A control character keeps its cluster, but with no glyphs and no width. Clusters
            // without an advance get no tracking either.
            _clusters.Add(new Cluster(start, end, run.Level, run.Face, run.Style, [.. glyphs], pen > 0f ? pen + tracking : 0f)
            {
                ExtraWeight = extraWeight,
                IsSpace = LineBreakRules.IsSpace(_text[start]),
                BreakBefore = LineBreakRules.Before(_text, start),
            });
        }
    }

    /// <summary>
    /// Runs are compared by value: a change in any one of these four starts a new run.
    /// </summary>
    private readonly record struct Run(FontFace Face, Script Script, byte Level, TextStyle Style);
}
