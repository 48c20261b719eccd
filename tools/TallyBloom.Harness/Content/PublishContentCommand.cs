/*
 * Defines the publish-content command and runs it. Create declares the folder and the two options,
 * and its action passes their parsed values to Run. Run loads the cipher key from the packaged
 * settings, leaves the writing to ContentPublisher, and returns the exit code.
 */
using System.CommandLine;
using TallyBloom.Settings;

namespace TallyBloom.Harness.Content;

internal static class PublishContentCommand
{
    private const int WindowsInAYear = 26;
    /// <summary>
    /// Ten years of two-week windows: 10 * 26 = 260.
    /// </summary>
    private const int MostWindows = 10 * WindowsInAYear;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder that the host serves as its top level." };
        var from = new Option<DateOnly?>("--from") { Description = "A day of the first event, as 2026-05-20. [default: today]" };
        var windows = new Option<int>("--windows")
        {
            Description = "How many two-week events to schedule.",
            DefaultValueFactory = _ => WindowsInAYear,
        };
        // Judges only a single value that reads as a whole number, so 0 and 261 are refused here
        // while "abc" is left to the option's own parsing.
        windows.Validators.Add(result =>
        {
            if (result.Tokens is [var given] && int.TryParse(given.Value, out var count) && count is < 1 or > MostWindows)
                result.AddError($"--windows takes 1 to {MostWindows}.");
        });

        var command = new Command("publish-content", "Writes the folder that a content host serves.") { folder, from, windows };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(from), parsed.GetValue(windows)));
        return command;
    }

    private static int Run(DirectoryInfo folder, DateOnly? from, int windows)
    {
        var package = Path.Combine(AppContext.BaseDirectory, "data");
        // The day counts from midnight UTC. Without the UTC kind, the conversion to DateTimeOffset
        // would take the offset of the local time zone.
        var moment = from?.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc) ?? TimeProvider.System.GetUtcNow();
        var cipherKey = GameSettings.Load(package, package).ConfigCipherKey;
        // Only file and access errors become a message and exit code 1; others pass through, as do
        // those from loading the settings above.
        try
        {
            var root = ContentPublisher.Publish(package, folder.FullName, cipherKey, moment, windows);
            Console.WriteLine($"Published {windows} events in {root}");
            return 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot publish: {fault.Message}");
            return 1;
        }
    }
}
