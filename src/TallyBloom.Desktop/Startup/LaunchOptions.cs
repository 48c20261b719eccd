using System.Globalization;

namespace TallyBloom.Desktop.Startup;

/// <summary>The command line, read by hand: a parser costs more start-up time than five options are worth.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Usage: tally-bloom [options]

          --data-dir DIR   keep progress, settings and logs in DIR
          --size WxH       the window's size in pixels, such as 540x958
          --dev            allow the developer panels
          --version        print the version
          --help           print this help
        """;

    private const int UsageExitCode = 2;
    private const int MinSide = 120;
    private const int MaxSide = 8192;

    public string DataFolder { get; private init; } = DefaultDataFolder(OperatingSystem.IsMacOS());

    /// <summary>Null for the design shape, fitted to the display.</summary>
    public Vector2? Size { get; private init; }

    public bool IsDeveloper { get; private init; }

    public bool WantsHelp { get; private init; }

    public bool WantsVersion { get; private init; }

    /// <summary>
    /// Where each system keeps an application's files: %APPDATA% on Windows, ~/.config on Linux, and on macOS
    /// ~/Library/Application Support, which the runtime does not give as the application-data folder.
    /// </summary>
    public static string DefaultDataFolder(bool isMacOS) => Path.Combine(
        isMacOS
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TallyBloom");

    /// <exception cref="StartupException">An option is unknown, or its value is missing or malformed.</exception>
    public static LaunchOptions Parse(string[] arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            var parts = argument.Split('=', 2);
            options = parts switch
            {
                ["--data-dir", ..] => options with { DataFolder = ValueOf(parts, rest) },
                ["--size", ..] => options with { Size = ParseSize(ValueOf(parts, rest)) },
                ["--dev"] => options with { IsDeveloper = true },
                ["--version"] => options with { WantsVersion = true },
                ["--help" or "-h"] => options with { WantsHelp = true },
                _ => throw Misuse($"unknown option \"{argument}\""),
            };
        }

        return options;
    }

    private static string ValueOf(string[] option, Queue<string> rest)
    {
        if (option is [_, { Length: > 0 } attached]) return attached;
        if (option is [_] && rest.TryDequeue(out var next) && next is not ([] or ['-', '-', ..])) return next;
        throw Misuse($"{option[0]} needs a value");
    }

    private static Vector2 ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second] && IsSide(first, out var width) && IsSide(second, out var height)
            ? new Vector2(width, height)
            : throw Misuse($"--size takes WxH, each from {MinSide} to {MaxSide}, not \"{text}\"");

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= MinSide and <= MaxSide;

    private static StartupException Misuse(string problem) => new($"{problem}; see --help", UsageExitCode);
}
