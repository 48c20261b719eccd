/*
 * Shows one avatar and reports taps to its EditProfileController, which holds the selection and
 * switches this item's mark through ShowMark.
 */
namespace TallyBloom.Flow.Options;

/// <summary>One avatar to choose in the profile popup.</summary>
public sealed class HeadIconItem : Component
{
    [Bind] private Image headIcon = null!;
    [Bind] private Image selectImage = null!;

    private EditProfileController _controller = null!;
    private int _index;

    /// <param name="number">From 1 to 10.</param>
    public static string SpriteName(int number) => $"headicon_{number}";

    public void init(EditProfileController controller, int index)
    {
        (_controller, _index) = (controller, index);
        headIcon.Sprite = controller.getSprite(SpriteName(index));
        // Takes the same path as a tap, so the stored avatar gets its mark and preview. The index
        // must be set by now, because onSelect reads it back.
        if (index == controller.getSelectIndex()) onClick();
    }

    public int getIndex() => _index;

    public void ShowMark(bool shown) => selectImage.Node.Active = shown;

    [Handler] private void onClick() => _controller.onSelect(this);
}
