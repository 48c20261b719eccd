/*
 * Fills a grid with ten avatars and lets the player pick one and enter a nickname. Open reads the
 * stored icon before it creates the items, because each item compares its number with
 * getSelectIndex and selects itself through onSelect on a match. A pick lives only in _selectIcon
 * until onClick stores name and icon together; onClose drops it.
 */
namespace TallyBloom.Flow.Options;

/// <summary>The profile popup: an avatar that can be changed at any time, and a nickname that is chosen once.</summary>
public sealed class EditProfileController : UIPopupBase
{
    private const int AvatarCount = 10;
    private const float HintMaxWidth = 660;
    private const float HintSmallFontSize = 26;
    private const float HintIconGap = 30;
    private static readonly Vector2 PanelWithoutHint = new(820, 950);

    [Bind] private InputField nameInput = null!;
    [Bind] private Node avatarGrid = null!;
    [Bind] private Template avatarTemplate = null!;
    [Bind] private Image previewImage = null!;
    [Bind] private Node rootNode = null!;
    [Bind] private Node tipNode = null!;
    [Bind] private Node tipImage = null!;
    [Bind] private Label tipLabel = null!;

    private int _selectIcon;
    private HeadIconItem? lastHeadIcon;

    private static ProfileManager Profile => ProfileManager.Instance;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<EditProfileController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        _selectIcon = Profile.getHeadIcon();
        for (var number = 1; number <= AvatarCount; number++)
            avatarTemplate.Instantiate<HeadIconItem>(avatarGrid).init(this, number);
        // Comes after the loop, so that the new items are already in the grid.
        UIManager.AddButtonClickSound(avatarGrid);

        if (Profile.isNameInit()) ShowChosenName();
        else ShowHint();
    }

    public int getSelectIndex() => _selectIcon;

    public Sprite? getSprite(string name) => AtlasLoader.Instance.commonAtlas?.GetSprite(name);

    public void onSelect(HeadIconItem item)
    {
        // Null at the first selection. The old mark goes off before the new one comes on, so
        // tapping the selected avatar again keeps its mark.
        lastHeadIcon?.ShowMark(false);
        lastHeadIcon = item;
        item.ShowMark(true);
        _selectIcon = item.getIndex();
        previewImage.Sprite = getSprite(HeadIconItem.SpriteName(_selectIcon));
    }

    private void ShowChosenName()
    {
        tipNode.Active = false;
        nameInput.Text = Profile.getNickName();
        nameInput.Interactable = false;
        rootNode.Size = PanelWithoutHint;
    }

    private void ShowHint()
    {
        tipLabel.Text = LocaleManager.L(EnumTextKey.profile_chage_name_desc);
        if (tipLabel.PreferredWidth > HintMaxWidth) tipLabel.FontSize = HintSmallFontSize;
        // Places the icon left of the text's drawn edge, measured from the label's middle: a text
        // 400 wide gives 200 + 30, so 230 to the left. The width is read after the font may have
        // shrunk.
        tipImage.LocalX = tipLabel.Node.LocalX - MathF.Min(tipLabel.PreferredWidth, tipLabel.Node.Size.X) / 2 - HintIconGap;
    }

    [Handler]
    private void onClick()
    {
        // A name is for good, so an empty one is refused too.
        var name = nameInput.Text.Trim();
        if (name.Length == 0 || !Util.isValidName(name))
        {
            nameInput.Node.Require<Animator>().SetTrigger("refuse");
            return;
        }

        // A name chosen earlier passes through here too, as the locked field still holds it, so
        // changing only the avatar stores the same name again.
        Profile.setNickName(name);
        Profile.setHeadIcon(_selectIcon);
        Close();
    }

    [Handler] private void onClose() => Close();
}
