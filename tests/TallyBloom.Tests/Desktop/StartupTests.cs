/*
 * Starts the built game as a child process with no display to open, and checks its exit code and
 * what it prints. Options that only ask for information must succeed all the same. Every refusal
 * goes through AssertRefused, and the tests that need a bad data folder prepare one in a temporary
 * folder first.
 */
using TallyBloom.Engine.Storage;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Tests.Desktop;

/// <summary>The real executable, given what it cannot start with.</summary>
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// On Linux the display is found through these variables; elsewhere it is not, so SDL is given
    /// a driver name there instead.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_RUNTIME_DIR"] = null,
        ["SDL_VIDEO_DRIVER"] = OperatingSystem.IsLinux() ? null : "none",
    };

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--help", "--data-dir DIR")]
    [InlineData("--version", "Tally Bloom 1.")]
    public void QuestionsAreAnsweredWithoutADisplay(string option, string answer)
    {
        using var game = ChildProcess.StartBuilt(BuiltProgram.Game, [option], NoDisplay);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Output, line => line.Contains(answer));
    }

    /// <summary>
    /// The reason comes first and the options follow. In the second case "--dev" must not be taken
    /// as the folder's name, and in the last the height is too large for a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fast\"", "--fast")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--size takes WxH", "--size", "540")]
    [InlineData("--size takes WxH", "--size=0x99999999999")]
    public void ABadOptionIsRefused(string reason, params string[] options) => AssertRefused(reason, options);

    [Fact]
    public void NoDisplayIsRefused() => AssertRefused("no display", "--data-dir", _folder.Path);

    [Fact]
    public void AnUnwritableDataFolderIsRefused()
    {
        // Permissions do not stop root, but a file in the way stops everybody.
        var file = Path.Combine(_folder.Path, "file");
        File.WriteAllText(file, "");
        AssertRefused("cannot write to the data folder", "--data-dir", Path.Combine(file, "data"));

        // Now the data folder itself is fine, but a folder has taken the name of the store's file.
        Directory.CreateDirectory(Path.Combine(_folder.Path, SqlitePreferenceStore.FileName));
        AssertRefused("cannot write to the data folder", "--data-dir", _folder.Path);
    }

    [Fact]
    public void MalformedSettingsAreRefused()
    {
        File.WriteAllText(Path.Combine(_folder.Path, "settings.json"), "{\n\"contentHost\": ");
        AssertRefused("settings.json: not valid JSON at line 2", "--data-dir", _folder.Path);
    }

    [Fact]
    public void ASecondCopyIsRefused()
    {
        // This process holds the lock until the test ends, so the game finds the folder taken.
        using var first = DataFolderLock.TryAcquire(_folder.Path);
        AssertRefused("already running", "--data-dir", _folder.Path);
    }

    private static void AssertRefused(string reason, params string[] options)
    {
        using var game = ChildProcess.StartBuilt(BuiltProgram.Game, options, NoDisplay);

        // An unhandled .NET exception ends with another code, such as 134 on Linux, so a crash
        // does not pass for a refusal.
        Assert.InRange(game.WaitForExit(), 1, 2);
        Assert.Contains(reason, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }
}
