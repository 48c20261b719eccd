/*
 * Runs the asset packer over a small folder and checks either the single fault it reports or the
 * bundles and icons it writes. The constructor lays down a base that packs without faults, and a
 * test adds to it or replaces parts of it through Write. Pack returns the faults as a list instead
 * of throwing, so a test that reads output first asserts that the list is empty. Open then loads a
 * packed bundle from the output folder, which exists only after Pack has run.
 */
using System.Buffers.Binary;
using System.Text;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Resources;
using TallyBloom.Packer;

namespace TallyBloom.Tests.Packer;

/// <summary>Packs a tiny assets folder: the real settings and English texts, one sprite and whatever the test adds.</summary>
public sealed class AssetPackerTests : IDisposable
{
    /// <summary>The side in pixels of the PNG that each chunk type of a macOS icon holds, as Apple documents them.</summary>
    private static readonly Dictionary<string, int> IcnsSides = new()
    {
        ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024,
        ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512,
    };

    /// <summary>
    /// Lends the data folder that holds both input and output. xUnit builds a new instance for each
    /// test case, so the base files are written afresh every time.
    /// </summary>
    private readonly HeadlessApp _app = new();

    public AssetPackerTests()
    {
        foreach (var file in (string[])["config/settings.json", "locales/locale_en.json"])
            Write(file, File.ReadAllText(Repository.PathTo($"assets/{file}")));
        // The templates draw "dot", whose 8 by 6 box later shows up as a node's size. The packer
        // needs "app_icon" for the system icons and fails without it.
        Write("art/common/dots.svg", """
            <svg xmlns="http://www.w3.org/2000/svg"><symbol id="dot" viewBox="0 0 8 6"><circle r="4"/></symbol>
            <symbol id="app_icon" viewBox="0 0 8 8"><rect width="8" height="8" fill="#0F0"/></symbol></svg>
            """);
        // Card takes its text and colour as parameters, empty by default. Its label exists only
        // when there is text, and child elements land in the slot inside the node "inside". The
        // style "loud" gets its colour through "$ink", which lets a theme change it.
        Write("templates/shared/pieces.xml", """
            <Shared>
              <Color name="ink" value="#FF0000" />
              <Style for="Card" name="loud" text="Loud" color="$ink" />
              <Define name="Card" text="" color="">
                <Image sprite="dot" color="{color}"><Label if="{text}" text="{text}" /><Node name="inside"><Slot /></Node></Image>
              </Define>
            </Shared>
            """);
    }

    private string Assets => Path.Combine(_app.Machine.DataFolder, "assets");

    /// <summary>
    /// One level below "out", because the packer puts its icons in a folder beside this one.
    /// </summary>
    private string Output => Path.Combine(_app.Machine.DataFolder, "out", "data");

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("""<Node component="Nonesuch" />""", "Unknown component 'Nonesuch'")]
    [InlineData("""<Card colour="#FFFFFF" />""", "Unknown field 'colour'")]
    [InlineData("""<Node bind="nowhere" />""", "Unknown field 'nowhere'")]
    [InlineData("""<Button click="onNothing" />""", "Unknown handler 'onNothing'")]
    [InlineData("""<Image sprite="missing" />""", "Unknown sprite 'missing'")]
    [InlineData("""<Label component="LocaleText" key="no_such_text" />""", "Unknown text key 'no_such_text'")]
    [InlineData("<ScrollView />", "ScrollView.Content is not bound")]
    [InlineData("""<Card style="quiet" />""", "Unknown style 'quiet'")]
    [InlineData("""<Card color="$mauve" />""", "Unknown colour '$mauve'")]
    [InlineData("""<Node at="left" />""", "'left' is not a number")]
    [InlineData("""<Animator><Clip name="a"><Track target="ghost" x="0 0" /></Clip></Animator>""", "Unknown node 'ghost'")]
    public void AFaultInATemplateIsReportedWithItsFileAndLine(string element, string message)
    {
        // The element stands on the third line, inside a Card. The packer must therefore report
        // where it was written, even though the slot moves it into another template's layout, and
        // must report it just once.
        Write("templates/Game/Broken.xml", $"<Node>\n<Card>\n{element}\n</Card>\n</Node>");

        Assert.Contains($"Broken.xml(3): error: {message}", Assert.Single(Pack()).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "a": "{0} Tage" }""", "'b' is missing")]
    [InlineData("""{ "a": "{1} Tage", "b": "Ja" }""", "The placeholders of 'a' differ")]
    [InlineData("""{ "a": "{0 Tage", "b": "Ja" }""", "The placeholders of 'a' differ")]
    [InlineData("""{ "a": "{0} Tage", "b": "Ja", "c": "Nein" }""", "'c' has no English text")]
    public void ATranslationMustMatchTheEnglish(string german, string message)
    {
        // "a" carries a placeholder and "b" none. A German text may neither drop a key nor add
        // one, and a changed number or an unclosed brace both count as a differing placeholder.
        Write("locales/sample_en.json", """{ "a": "{0} days", "b": "Yes" }""");
        Write("locales/sample_de.json", german);

        Assert.Contains($"sample_de.json(1): error: {message}", Assert.Single(Pack()).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row spoils one part of an otherwise complete event: the grid, the English name, a
    /// page's sprite or the banner. The sprite "postcard_10" shows that a name which merely begins
    /// with "postcard_1" does not pass for it.
    /// </summary>
    [Theory]
    [InlineData("trip", "[[1, 2]]", "postcard_1 activity_card_unlock_0", "trip_1", "a page's grid is not square")]
    [InlineData("other", "[[1]]", "postcard_1 activity_card_unlock_0", "trip_1", "no English name")]
    [InlineData("trip", "[[1]]", "postcard_10 activity_card_unlock_0", "trip_1", "lacks the sprite postcard_1")]
    [InlineData("trip", "[[1]]", "postcard_1 activity_card_unlock_0", "trip_2", "lacks the banner trip_1")]
    public void AnEventMustBeWhole(string named, string grid, string sprites, string banners, string message)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        Write("locales/activity_en.json", $$"""{ "{{named}}": "A Trip" }""");
        Write("events/trip/event.json", $$"""{ "postCards": [{ "levelList": {{grid}} }] }""");
        Write("events/trip/art/pages.svg", Sheet(sprites));
        Write("events/trip/banners/banners.svg", Sheet(banners));

        Assert.Contains(message, Assert.Single(Pack()).Message, StringComparison.Ordinal);

        static string Sheet(string names) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg">{string.Concat(names.Split(' ').Select(Symbol))}</svg>""";

        static string Symbol(string name) => $"""<symbol id="{name}" viewBox="0 0 8 8"><circle r="4"/></symbol>""";
    }

    [Fact]
    public void TheThemeIsTheSameLayoutInOtherColours()
    {
        Write("templates/Main/Home.xml", """<Card style="loud"><Card name="plain" /></Card>""");
        // The theme redefines nothing but "ink"; the layout, the style and the sprite must come
        // from the shared templates.
        Write("templates/theme.xml", """<Shared><Color name="ink" value="#0000FF" /></Shared>""");
        Assert.Empty(Pack());
        // Answers requests for an atlas from the packed bundles. It is attached before the
        // templates are instantiated, so their sprites can be found.
        Atlas.Requested += (name, answer) => answer(Open($"UI/{name}.ab").LoadAtlas());

        var (day, dusk) = (Home("main"), Home("theme"));

        // Red and blue are the two values of "ink", reached through the style's "$ink" and then
        // the Card's colour parameter.
        Assert.Equal((new Color(1, 0, 0), new Color(0, 0, 1)), (day.Color, dusk.Color));
        // No template gives a size, so 8 by 6 can come only from the box of the sprite "dot".
        Assert.Equal(new Vector2(8, 6), dusk.Node.Size);
        // The outer Card gets "Loud" from its style. The inner one has no text, so its label is
        // left out and a single label remains.
        Assert.Equal("Loud", Assert.Single(dusk.Node.GetAllInChildren<Label>()).Text);
        // The outer Card's image takes the template's name, and the inner Card takes the place of
        // the slot, so neither Card nor Slot adds a level to the path.
        Assert.Equal("Home/inside/plain", dusk.Node.Find("plain")!.Path);

        Image Home(string bundle) => Open($"UI/{bundle}.ab").LoadTemplate("Home", ResManager.Components)!.Instantiate<Image>(
            null);
    }

    [Fact]
    public void OnlyTheListedTablesAreEncipheredAndPackingAgainRewritesNothing()
    {
        // Both tables hold the same text, so a difference in the output can come only from their
        // names.
        Write("tables/levels.json", """{ "a": 1 }""");
        Write("tables/store.json", """{ "a": 1 }""");
        Assert.Empty(Pack());
        var configs = Path.Combine(Output, "Config/configs.ab");
        // An old time stamp serves as a marker: if the second run wrote the file again, the stamp
        // would change.
        File.SetLastWriteTimeUtc(configs, DateTime.UnixEpoch);

        Assert.Empty(Pack());

        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(configs));
        // LoadText returns what is stored, without deciphering it. The fixed value also requires
        // the same input to give the same result on each run, while the other table comes out as
        // plain JSON without its spaces.
        Assert.Equal("UUZI98t5ZoOPbrFgrOvFsQ==", Open("Config/configs.ab").LoadText("levels"));
        Assert.Equal("""{"a":1}""", Open("Config/configs.ab").LoadText("store"));
    }

    [Fact]
    public void TheIconIsDrawnForEachSystemInFilesThatHoldEverySize()
    {
        Assert.Empty(Pack());
        var icons = Path.Combine(Output, "..", "icons");

        var ico = File.ReadAllBytes(Path.Combine(icons, "tally-bloom.ico"));
        // The header is three little-endian 16-bit numbers: a zero, 1 for an icon and the count of
        // pictures.
        Assert.Equal([0, 1, 6], [BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)),
            BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))]);
        // Select is lazy, so the checks inside run when ToArray is called below.
        var icoSides = Enumerable.Range(0, 6).Select(index =>
        {
            // The entries follow the 6-byte header at 16 bytes apiece, so the second begins at
            // byte 22.
            var entry = ico.AsSpan(6 + index * 16);
            // One byte cannot hold 256, so the format writes that side as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            // An entry keeps the picture's length at byte 8 and its offset at byte 12, while
            // AsSpan wants the offset first.
            var picture = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            Assert.Equal(side, PngWidth(picture));
            return side;
        });
        Assert.Equal([16, 24, 32, 48, 64, 256], icoSides.ToArray());

        var icns = File.ReadAllBytes(Path.Combine(icons, "tally-bloom.icns"));
        // After the four letters comes the length of the whole file, big-endian here, unlike in
        // the ICO.
        Assert.Equal(("icns", icns.Length), (Encoding.ASCII.GetString(icns, 0, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4))));
        var chunks = new List<string>();
        // Chunks start after the 8-byte file header. A chunk's length includes its own 8 bytes of
        // type and length, so one of 108 holds a picture of 100 and the next starts 108 further
        // on.
        for (var offset = 8; offset < icns.Length;)
        {
            var (type, length) = (Encoding.ASCII.GetString(icns, offset, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4)));
            // The type stands on both sides so that a failure names the chunk; a type missing from
            // the table throws.
            Assert.Equal((type, IcnsSides[type]), (type, PngWidth(icns.AsSpan(offset + 8, length - 8))));
            chunks.Add(type);
            offset += length;
        }

        // The chunks run from the smallest side to the largest, 16 to 1024.
        Assert.Equal(["icp4", "icp5", "ic11", "icp6", "ic12", "ic07", "ic08", "ic13", "ic09", "ic14", "ic10"], chunks);
        Assert.Equal(256, PngWidth(File.ReadAllBytes(Path.Combine(icons, "tally-bloom.png"))));

        // The width follows the 8-byte signature and the length and type of the first chunk, 4
        // bytes each, hence byte 16.
        static int PngWidth(ReadOnlySpan<byte> png)
        {
            Assert.True(png.StartsWith((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G']));
            return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        }
    }

    [Fact]
    public void ArtWithoutTheIconFailsTheBuild()
    {
        // Replaces the base art but keeps "dot", so that the templates still find their sprite and
        // the icon is all that is missing.
        Write("art/common/dots.svg", """
            <svg xmlns="http://www.w3.org/2000/svg"><symbol id="dot" viewBox="0 0 8 6"><circle r="4"/></symbol></svg>
            """);

        Assert.Contains("There is no sprite 'app_icon'", Assert.Single(Pack()).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A new packer for each call, so a second run takes no instance state over from the first.
    /// </summary>
    private IReadOnlyList<AssetException> Pack() => new AssetPacker(Assets, Output).Pack();

    private Bundle Open(string path) => Bundle.Open(Path.Combine(Output, path))!;

    /// <summary>
    /// Creates missing folders and overwrites an existing file, which is how a test replaces part
    /// of the base.
    /// </summary>
    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Assets, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
