namespace TallyBloom.Board.Views;

/// <summary>The burst of a cleared cell, which carries off a copy of the tile that stood there.</summary>
public sealed class TileBurst : Component
{
    [Bind] private Image tile = null!;
    [Bind] private Image digit = null!;

    /// <summary>Without a digit it is petals alone.</summary>
    public void Show(Sprite? tileSprite, Sprite? digitSprite) =>
        (tile.Sprite, digit.Sprite, tile.Node.Active) = (tileSprite, digitSprite, digitSprite is not null);
}
