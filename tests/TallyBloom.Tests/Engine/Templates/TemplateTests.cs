/*
 * Checks that XML markup becomes a template, and that the template makes working copies of a
 * screen. TemplateReader turns the markup into a Template with the help of a context that knows
 * the component types and finds sprites. Instantiate then builds the nodes under a parent, binds
 * them to the SampleScreen's properties and wires up its handlers. The app supplies the root, the
 * taps and the clock that drives the clips.
 */
using System.Xml.Linq;
using TallyBloom.Engine.Animation.Clips;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Templates;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and left unchanged by them. Its sprite lookup finds nothing, so a test
    /// that needs sprites makes a copy with another lookup.
    /// </summary>
    private static readonly TemplateContext Context = new(new ComponentCatalog(typeof(SampleScreen).Assembly), _ => null);

    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryFieldIsBoundBeforeTheComponentWakesAndEachCopyHasItsOwn()
    {
        var template = Read("""
            <SampleScreen anchor="stretch" margin="10 20 30 40" speed="2.5">
              <Label bind="title" text="Hello" />
              <Node><Node bind="stars" name="first" /></Node>
              <Button bind="stars" name="second" size="100" at="200 0" click="OnTap" />
              <Template bind="row"><Label text="Row" /></Template>
            </SampleScreen>
            """);
        var (below, above) = (template.Instantiate<SampleScreen>(_app.Root), template.Instantiate<SampleScreen>(_app.Root));

        // The copies lie at the same place, so the tap reaches the later one. Its handler must
        // count there and not in the copy below.
        _app.Tap<SampleScreen>("OnTap");

        // TitleAtCreation was read in OnCreate, so "Hello" shows that the label was already bound
        // by then.
        Assert.Equal(("Hello", 2.5f), (above.TitleAtCreation, above.Speed));
        Assert.Equal(["first", "second"], above.Stars!.Select(star => star.Name));
        // The margins are left, top, right and bottom. On a root of 960 by 1704 they leave 960 -
        // 40 = 920 by 1704 - 60 = 1644, and shift the centre by (10 - 30) / 2 = -10 and (40 - 20)
        // / 2 = 10.
        Assert.Equal(new Rect(new Vector2(-460, -822), new Vector2(920, 1644)), above.Node.Rect);
        Assert.Equal(new Vector2(-10, 10), above.Node.LocalPosition);
        Assert.Equal("Row", above.Row!.Instantiate<Label>(null).Text);
        Assert.Equal((0, 1), (below.Taps, above.Taps));
    }

    [Fact]
    public void AClipMovesNodesFromTheirRestPoseCallsItsHandlerOnceAndHandsOver()
    {
        var screen = Read("""
            <SampleScreen component="Animator">
              <Label bind="title" at="0 50" />
              <Clip name="hop" end="OnTap" next="fade"><Track target="title" y="0 0, 1 100 Linear" /></Clip>
              <Clip name="fade" loop="true"><Track alpha="0 1, 1 0 Linear" /></Clip>
            </SampleScreen>
            """).Instantiate<SampleScreen>(_app.Root);

        screen.Node.Require<Animator>().SetTrigger("hop");
        _app.Advance(0.5f);
        // The track's value is added to the rest position: halfway through it is 50, and 50 + 50 =
        // 100.
        Assert.Equal(100, screen.Title.Node.LocalY, 0.01);

        // The time is now 3.25 s. The hop ended at 1 s with y at 50 + 100 = 150 and one call of
        // OnTap. The fade has since run 2.25 s, two whole rounds and a quarter, so alpha is 1 -
        // 0.25 = 0.75.
        _app.Advance(2.75f);
        Assert.Equal((150, 1), (screen.Title.Node.LocalY, screen.Taps));
        Assert.Equal(0.75, screen.Node.Alpha, 0.01);
    }

    [Fact]
    public void ItKnowsEachSpriteThatItOrAnInnerTemplateNamesOnce()
    {
        var atlas = Bundle.Open(Path.Combine(_app.Machine.PackageFolder, "UI/common_atlas.ab"))!.LoadAtlas()!;
        var template = TemplateReader.Read(XElement.Parse("""
            <SampleScreen>
              <Label bind="title" />
              <Image sprite="circle_white" />
              <Node><Image sprite="circle_white" /></Node>
              <Template bind="row"><Image sprite="icon_coin" /></Template>
            </SampleScreen>
            """), Context with { FindSprite = atlas.GetSprite });

        // The circle is named twice, once inside a nested node, but is listed once. The coin
        // appears only in the inner template, which has not been instantiated. Sorting keeps the
        // check free of the order in which they are found.
        Assert.Equal(["circle_white", "icon_coin"], template.Sprites.Select(sprite => sprite.Name).Order());
    }

    private static Template Read(string markup) => TemplateReader.Read(XElement.Parse(markup), Context);
}
