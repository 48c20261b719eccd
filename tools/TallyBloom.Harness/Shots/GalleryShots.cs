/*
 * Opens the widget gallery and uses a button, an input and a scrolling list, so that one picture
 * shows them after being touched.
 */
using TallyBloom.Harness.Gallery;

namespace TallyBloom.Harness.Shots;

internal sealed class GalleryShots : IShotSet
{
    public IEnumerable<Shot> Shots => [new("widgets", Stage)];

    private static void Stage(HeadlessGame game)
    {
        WidgetGallery.Open();
        game.Tap<WidgetGallery>("button");
        game.Tap<WidgetGallery>("input");
        // The wheel turns over the list's centre, since the position decides which widget scrolls.
        game.Wheel(game.CenterOf(game.WaitFor<NumberList>().Node), -3);
    }
}
