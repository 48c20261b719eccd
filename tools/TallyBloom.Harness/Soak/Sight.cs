using TallyBloom.Board;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Guides.Masks;
using TallyBloom.Flow.Home;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Sdks;

namespace TallyBloom.Harness.Soak;

/// <summary>What a player can see and reach in one frame.</summary>
internal sealed class Sight
{
    /// <summary>Where a control is tried, as shares of its size: its middle may be covered while an edge is not.</summary>
    private static readonly Vector2[] Spots = [new(0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.05f, 0.5f)];

    private readonly HeadlessApp _game;
    private readonly List<Node> _shown;

    public Sight(HeadlessApp game)
    {
        _game = game;
        _shown = HeadlessApp.ShownUnder(game.Root);
        foreach (var node in _shown)
            foreach (var component in node.Components)
                if (IsScreen(component.GetType()) && !IsIdleGuide(component)) Screens.Add(component);

        var board = Screens.OfType<MergeController>().LastOrDefault();
        if (board?.Cells.Any(cell => game.CanTap(cell.Node)) == true) OpenBoard = board;
    }

    /// <summary>From the bottom up.</summary>
    public List<Component> Screens { get; } = [];

    /// <summary>The board whose cells take taps: the game's own, or the how-to-play popup's.</summary>
    public MergeController? OpenBoard { get; }

    public List<Control> Controls => field ??= [.. _shown.Select(Reach).OfType<Control>()];

    /// <summary>The main page, with nothing over it.</summary>
    public bool IsHome =>
        _game.GameController.getHomeController().inTheHomePage() && Find("HomeController.onClickPlay") is not null;

    public static bool IsScreen(Type type) =>
        type.IsSubclassOf(typeof(UIBase)) || type.IsSubclassOf(typeof(HomeTabBase)) || type.IsSubclassOf(typeof(ServiceDialog))
        || type == typeof(HomeController) || type == typeof(MergeController);

    public Control? Find(string name) => Controls.Find(control => control.Name == name);

    public override string ToString() => string.Join(" < ", Screens.Select(screen => screen.GetType().Name));

    /// <summary>Between guides such a view stays active, with nothing shown in it.</summary>
    private static bool IsIdleGuide(Component screen) =>
        screen is UIGuideBase && !screen.Node.Children.Any(child => child.Active);

    private static string ScreenOf(Node? node) => node is null
        ? ""
        : node.Components.Select(part => part.GetType()).FirstOrDefault(IsScreen)?.Name ?? ScreenOf(node.Parent);

    /// <summary>A guide's mask is tapped in its hole.</summary>
    private Control? Reach(Node node)
    {
        if (node.Get<IPointerClickHandler>() is null or Button { Interactable: false }) return null;

        var area = node.WorldRect;
        foreach (var spot in Spots)
        {
            var point = node.Get<GuideMaskBase>()?.targetCenter ?? _game.App.Screen.WorldToCanvas(area.Min + area.Size * spot);
            if (_game.Root.Rect.Contains(point) && _game.CanTap(node, point))
                return new Control($"{ScreenOf(node)}.{node.Get<Button>()?.Handlers.FirstOrDefault() ?? node.Name}", point);
        }

        return null;
    }
}
