/*
 * Plays a set of named shots side by side, saves each as a PNG and gathers their thumbnails in a
 * contact sheet. Create reads the options and binds size, language and theme into a delegate, so
 * Run deals only with the folder, the games and the results. The exit code is 0 only when each
 * chosen shot was drawn.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using SkiaSharp;
using TallyBloom.Data.Localization;

namespace TallyBloom.Harness.Shots;

internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var size = TextOption("--size", "The screen's pixels, as WxH.", "960x1704");
        var language = TextOption("--language", "A language's file code.", "en");
        var theme = new Option<int>("--theme") { Description = "0 for day, 1 for dusk." };
        var only = TextOption("--only", "Starts of the names to take, with commas between.", "");
        language.AcceptOnlyFromAmong([.. Language.All.Select(known => known.FileCode)]);
        size.Validators.Add(result =>
        {
            if (ParseSize(result.GetValueOrDefault<string>()) is null) result.AddError("--size takes WxH, such as 1080x2400.");
        });

        var command = new Command("shots", "Draws every screen, and a contact sheet.") { folder, size, language, theme, only };
        command.SetAction(line =>
        {
            // A name needs to match just one start. Case and spaces count, as the comparison is
            // ordinal and nothing is trimmed.
            var starts = line.GetRequiredValue(only).Split(',');
            var shots = Shot.All.Where(shot => starts.Any(start => shot.Name.StartsWith(start, StringComparison.Ordinal)));
            // The validator has already refused a size that does not parse, so there is a value
            // here.
            var pixels = ParseSize(line.GetRequiredValue(size))!.Value;
            var texts = Language.All.First(known => known.FileCode == line.GetValue(language));
            return Run(line.GetRequiredValue(folder), [.. shots], shot => shot.Play(pixels, texts, line.GetValue(theme)));
        });
        return command;
    }

    private static Option<string> TextOption(string name, string description, string fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };

    /// <summary>
    /// Null unless there are exactly two numbers that fit a ushort. The product rules out a zero
    /// side: 960x1704 gives (960, 1704), and 0x1704 gives null.
    /// </summary>
    private static Vector2? ParseSize(string text) =>
        text.Split('x') is [var w, var h] && ushort.TryParse(w, out var width) && ushort.TryParse(h, out var height)
            && width * height > 0
            ? new Vector2(width, height)
            : null;

    private static int Run(DirectoryInfo folder, Shot[] shots, Func<Shot, HeadlessGame> play)
    {
        folder.Create();
        var thumbnails = new ConcurrentDictionary<string, SKImage>();
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, shot =>
        {
            // Catching inside the loop lets the other shots go on when one cannot be played. That
            // one gets no thumbnail, which the exit code then shows.
            try
            {
                using var game = play(shot);
                game.SaveScreenshot(Path.Combine(folder.FullName, shot.Name + ".png"));
                thumbnails[shot.Name] = game.Snapshot(ContactSheet.ThumbnailWidth / game.Machine.ScreenSize.X);
            }
            catch (PlayException fault)
            {
                Console.Error.WriteLine($"{shot.Name}: {fault.Message}");
            }
        });

        // Shots finish in no fixed order, so sorting by name keeps the sheet's order steady
        // between runs.
        ContactSheet.Save(Path.Combine(folder.FullName, "contact-sheet.png"),
            [.. thumbnails.OrderBy(shot => shot.Key, StringComparer.Ordinal)]);
        Console.WriteLine($"{thumbnails.Count} of {shots.Length} screens are in {folder.FullName}");
        return thumbnails.Count == shots.Length ? 0 : 1;
    }
}
