/*
 * Draws a jar and fills it with digits cleared nearby. reduceBlock launches a flying digit and
 * counts it in PromisedFill; Swallow turns that promise into fill when the digit arrives. Once
 * full, the jar spills: the cell becomes an empty one with a number layer, and the board collects
 * the jar.
 */
namespace TallyBloom.Board.Cells;

/// <summary>A jar, which swallows the digits cleared next to it until it is full.</summary>
public sealed class JarElement() : ElementBase(7)
{
    private const float HoverSeconds = 0.5f;
    private const float FlightSeconds = 0.6f;
    private const float SwallowSeconds = 0.2f;

    private static readonly Vector2 Stretched = new(1, 1.1f);
    private static readonly Vector2 Squashed = new(1, 0.8f);

    [Bind] private Image jarImage = null!;
    [Bind] private Label jarLabel = null!;

    private Tween? jarAnimSeq;

    public override void setJar(JarType jarType, int jarNum)
    {
        Cell.setJar(jarType, jarNum);
        setJarImage();
        setJarValue();
    }

    public override void setJarValue() => jarLabel.Text = $"{Cell._jarCollect}/{Cell._jarCollectMax}";

    public override void setJarImage()
    {
        Cell._number = 0;
        // A spill hides this node through the callback given to collectJar, so it has to be
        // switched on again for the next jar.
        jarImage.Node.Active = true;
        jarImage.Sprite = Cell._jarType switch
        {
            JarType.Gold => getSprite("number_gold_jar"),
            JarType.Green => getSprite("number_green_jar"),
            JarType.Blue => getSprite("number_blue_jar"),
            _ => jarImage.Sprite,
        };
    }

    public override void reduceBlock(Vector2 position, int number, bool jarCollectOnly)
    {
        // After a spill this layer is still in the stack and still gets the message.
        if (!Cell.isJar()) return;

        const float arrival = HoverSeconds + FlightSeconds + SwallowSeconds;
        var digit = _controller.ShowFlyer(_controller.DigitSprite(number), position, arrival).Node;
        // The target is looked up through a function because the jar's row may slide, or be
        // recycled, during the flight.
        digit.Animate().Wait(HoverSeconds).Chase(digit, () => _gridRoot?.getPos(), FlightSeconds)
            .And.ScaleTo(0, FlightSeconds).And.RotateBy(360, FlightSeconds);
        jarCollectAnim();
        Cell.PromisedFill++;
        _controller.ChangeAfter(arrival, Swallow);
    }

    public void jarCollectAnim()
    {
        jarAnimSeq?.Stop();
        jarImage.Node.SetScale(1);
        // The steps add up to 1.3 seconds, the same as the digit's arrival (0.5 + 0.6 + 0.2), so
        // the jar is back at rest when the fill goes up.
        jarAnimSeq = jarImage.Animate().Wait(0.2f).ScaleTo(Stretched, 0.15f).ScaleTo(Squashed, 0.2f)
            .Wait(0.5f).ScaleTo(Stretched, 0.15f).ScaleTo(1, 0.1f);
    }

    /// <summary>A full jar leaves a cleared cell behind, which a revive can fill like any other.</summary>
    internal void SpillIfFull()
    {
        if (!Cell.State.IsJarFull) return;

        // Read before the next line wipes the jar type.
        var kind = Cell._jarType.ToTarget();
        (Cell._empty, Cell._jarType, Cell.PromisedFill) = (true, JarType.None, 0);
        // A jar is built without a number layer. Its number is 0, which has no sprite, so the new
        // layer shows nothing until a digit is set.
        Cell.addNumberElement();
        ShowEffect("JarFull");
        _controller.collectJar(kind, Cell, () => jarImage.Node.Active = false);
    }

    private void Swallow()
    {
        // An earlier digit may have filled the jar, and its row may have gone since.
        if (_gridRoot is not { PromisedFill: > 0 } jar) return;

        // Lowered before the fill is raised, because raising it reports to the board and
        // SettledState adds the two. With fill 2 and one digit due, the report sees 3; the other
        // order would give 4.
        jar.PromisedFill--;
        jar._jarCollect++;
        setJarValue();
        SpillIfFull();
    }
}
