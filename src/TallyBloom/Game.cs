using TallyBloom.Sdks;
using TallyBloom.Services;
using TallyBloom.Settings;

namespace TallyBloom;

/// <summary>What the host hands the game for one run.</summary>
public static class Game
{
    private static readonly RunLocal<GameSettings> CurrentSettings = new(NotConfigured<GameSettings>);
    private static readonly RunLocal<OutsideServices> CurrentServices = new(NotConfigured<OutsideServices>);

    public static GameSettings Settings => CurrentSettings.Value;

    public static OutsideServices Services => CurrentServices.Value;

    public static void Configure(GameSettings settings, OutsideServices services)
    {
        CurrentSettings.Value = settings;
        CurrentServices.Value = services;
        ThreadDispatcher.Init();
    }

    private static T NotConfigured<T>() => throw new InvalidOperationException("Game.Configure has not been called in this run.");
}
