/*
 * Gives derived tests a headless app showing the widget gallery, with helpers that find widgets by
 * name.
 */
using TallyBloom.Engine.Scene;
using TallyBloom.Harness.Gallery;

namespace TallyBloom.Tests.Engine;

/// <summary>A test on the scene that has every widget.</summary>
public abstract class GalleryTest : IDisposable
{
    private readonly Node _gallery;

    protected GalleryTest()
    {
        // The App property's initializer runs before this body, so the app already exists when the
        // gallery opens. The step then runs a first frame before any test looks at it.
        _gallery = WidgetGallery.Open().Node;
        App.Step();
    }

    protected HeadlessApp App { get; } = new();

    protected bool PopupIsOpen => Find("popup").Active;

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Node Find(string name) => _gallery.Find(name)!;

    protected Vector2 CenterOf(string name) => App.CenterOf(Find(name));
}
