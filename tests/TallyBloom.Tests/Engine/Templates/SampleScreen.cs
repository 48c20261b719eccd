using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Templates;

/// <summary>A component with one of each kind of thing that a template can bind.</summary>
internal sealed class SampleScreen : Component
{
    [Bind] public Label Title { get; set; } = null!;

    [Bind] public Node[]? Stars { get; set; }

    [Bind] public Template? Row { get; set; }

    [Bind] public float Speed { get; set; }

    public string? TitleAtCreation { get; private set; }

    public int Taps { get; private set; }

    protected override void OnCreate() => TitleAtCreation = Title.Text;

    [Handler]
    private void OnTap() => Taps++;
}
