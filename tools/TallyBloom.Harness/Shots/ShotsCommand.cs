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
        var size = new Option<string>("--size") { Description = "The screen's pixels, as WxH.", DefaultValueFactory = _ => "960x1704" };
        var language = new Option<string>("--language") { Description = "A language's file code.", DefaultValueFactory = _ => "en" };
        var theme = new Option<int>("--theme") { Description = "0 for day, 1 for dusk." };
        var only = new Option<string>("--only") { Description = "Starts of the names to take, with commas between.", DefaultValueFactory = _ => "" };
        language.AcceptOnlyFromAmong([.. Language.All.Select(known => known.FileCode)]);
        size.Validators.Add(result =>
        {
            if (ParseSize(result.GetValueOrDefault<string>()) is null) result.AddError("--size takes WxH, such as 1080x2400.");
        });

        var command = new Command("shots", "Writes a picture of every screen, and a contact sheet.") { folder, size, language, theme, only };
        command.SetAction(line => Run(
            line.GetRequiredValue(folder),
            [.. Shot.All.Where(shot => line.GetValue(only)!.Split(',').Any(start => shot.Name.StartsWith(start, StringComparison.Ordinal)))],
            shot => shot.Play(
                ParseSize(line.GetValue(size)!)!.Value, Language.All.First(known => known.FileCode == line.GetValue(language)), line.GetValue(theme))));
        return command;
    }

    private static Vector2? ParseSize(string text) =>
        text.Split('x') is [var w, var h] && ushort.TryParse(w, out var width) && ushort.TryParse(h, out var height) && width * height > 0
            ? new Vector2(width, height)
            : null;

    private static int Run(DirectoryInfo folder, Shot[] shots, Func<Shot, HeadlessGame> play)
    {
        folder.Create();
        var thumbnails = new ConcurrentDictionary<string, SKImage>();
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, shot =>
        {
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

        ContactSheet.Save(Path.Combine(folder.FullName, "contact-sheet.png"), [.. thumbnails.OrderBy(shot => shot.Key, StringComparer.Ordinal)]);
        Console.WriteLine($"{thumbnails.Count} of {shots.Length} screens are in {folder.FullName}");
        return thumbnails.Count == shots.Length ? 0 : 1;
    }
}
