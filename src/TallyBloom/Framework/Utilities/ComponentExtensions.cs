/*
 * Wraps node, label and button properties in one-line setters that write straight through to them.
 * Setters for a single axis leave the other one as it is. Local variants work relative to the
 * parent, while SetPositionX, SetPositionY and the setRotationZ pair use world values. Alphas are
 * given from 0 to 255 and divided down to the 0 to 1 that graphics hold.
 */
namespace TallyBloom.Framework.Utilities;

/// <summary>Shorthands for placing nodes and colouring graphics. Colour channels run from 0 to 255.</summary>
public static class ComponentExtensions
{
    private const float FullChannel = 255;

    public static void Reset(this Node node) => (node.LocalPosition, node.Scale, node.Rotation) = (Vector2.Zero, Vector2.One, 0);

    public static void SetScale2d(this Node node, float scale) => node.SetScale(scale);

    public static void setLocalScale(this Node node, float scale) => node.SetScale(scale);

    public static void SetLocalPosition(this Node node, Vector2 point) => node.LocalPosition = point;

    public static void SetLocalPosition(this Node node, float x, float y) => node.LocalPosition = new Vector2(x, y);

    public static void SetLocalPositionX(this Node node, float x) => node.LocalX = x;

    public static void SetLocalPositionY(this Node node, float y) => node.LocalY = y;

    /// <summary>
    /// The world position is read, changed on one axis and written back whole, so Y is kept.
    /// </summary>
    public static void SetPositionX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    public static void SetPositionY(this Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };

    public static void setLocalRotationZ(this Node node, float degrees) => node.Rotation = degrees;

    public static void setRotationZ(this Node node, float degrees) => node.WorldRotation = degrees;

    public static float getRotationZ(this Node node) => node.WorldRotation;

    /// <summary>The children go at the end of the frame.</summary>
    public static void removeAllChildren(this Node node)
    {
        foreach (var child in node.Children) child.Destroy();
    }

    /// <summary>Keeps a countdown fresh for as long as the component lives.</summary>
    public static void NowAndEverySecond(this Component owner, Action refresh)
    {
        // Called once right away, or the display would stay stale for the first second.
        refresh();
        owner.Every(1, refresh);
    }

    /// <summary>
    /// 255 gives 1 and 51 gives 0.2; values outside the range are not clamped here.
    /// </summary>
    public static void setAlpha(this Graphic graphic, float alpha) => graphic.Opacity = alpha / FullChannel;

    public static void setColor(this Graphic graphic, int r, int g, int b) => graphic.Color = Color.FromBytes(r, g, b);

    public static void setOutlineAlpha(this Label label, float alpha) =>
        label.OutlineColor = label.OutlineColor with { A = alpha / FullChannel };

    public static void setShadowAlpha(this Label label, float alpha) =>
        label.ShadowColor = label.ShadowColor with { A = alpha / FullChannel };

    /// <summary>
    /// The outline's current alpha is carried over, so recolouring does not undo setOutlineAlpha.
    /// </summary>
    public static void setOutlineColor(this Label label, int r, int g, int b) =>
        label.OutlineColor = Color.FromBytes(r, g, b) with { A = label.OutlineColor.A };

    public static void ChangeButtonSprite(this Button button, Atlas atlas, string spriteName)
    {
        // An unknown name is logged and the button keeps its present sprite; a button without a
        // face is skipped silently.
        if (atlas.GetSprite(spriteName) is not { } sprite) Log.Info("spriteName is not found : " + spriteName);
        else if (button.Face is { } face) face.Sprite = sprite;
    }
}
