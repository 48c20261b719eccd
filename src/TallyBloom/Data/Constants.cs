namespace TallyBloom.Data;

/// <summary>Measures of the screen and the board, in canvas units.</summary>
public static class Constants
{
    public const float globalScale = 1.5f;
    public const int DesignWidth = 960;
    public const int DesignHeight = 1704;
    public const float PadScale = 0.77f;
    public const int targetFrameRate = 60;

    /// <summary>The distance from one cell's centre to the next.</summary>
    public const int gridSize = 102;

    /// <summary>Cells in a row.</summary>
    public const int colNumer = 9;
    public const float topViewHeight = 307.2f;
    public const float bottomViewHeight = 150;
    public const float scrollOffset = 21;

    /// <summary>The board theme's hue shift before any is stored.</summary>
    public const float InitThemeHSV = -20;

    private static readonly RunLocal<float> CollectRate = new(() => 0.1f);
    private static readonly RunLocal<float> LevelWinRate = new();

    /// <summary>The hue that the board theme gains for each target collected. The developer panel changes it.</summary>
    public static float ThemeCollectPerRate
    {
        get => CollectRate.Value;
        set => CollectRate.Value = value;
    }

    /// <summary>The hue that the board theme gains for each level won. The developer panel changes it.</summary>
    public static float ThemeLevelWinRate
    {
        get => LevelWinRate.Value;
        set => LevelWinRate.Value = value;
    }
}
