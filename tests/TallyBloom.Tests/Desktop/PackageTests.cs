/*
 * Runs the repository's tally script through bash and checks its exit code and error lines. One
 * test gives the package command a folder that is not empty. The others build a small app bundle,
 * spoil it in one way, and call the script's own bundle check on it without packaging anything.
 * Both routes end in Run, and each test works in a temporary folder of its own.
 */
using TallyBloom.Harness.Processes;

namespace TallyBloom.Tests.Desktop;

/// <summary>What "tally package" makes and refuses, on made-up folders: a real package takes minutes to publish.</summary>
public sealed class PackageTests : IDisposable
{
    private const string App = "Tally Bloom.app";

    // The first bytes of a 64-bit Mach-O file and its processor type, which is all that the check reads.
    private static readonly byte[] ArmProgram = [0xcf, 0xfa, 0xed, 0xfe, 0x0c, 0x00, 0x00, 0x01];
    /// <summary>
    /// Differs from ArmProgram in the fifth byte alone, so a bundle refused for holding it is
    /// refused for its processor type.
    /// </summary>
    private static readonly byte[] IntelProgram = [0xcf, 0xfa, 0xed, 0xfe, 0x07, 0x00, 0x00, 0x01];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFolderThatHoldsAnotherPackageIsRefusedAndLeftAlone()
    {
        var earlier = Path.Combine(_folder.Path, "tally-bloom.desktop");
        File.WriteAllText(earlier, "[Desktop Entry]");

        var (exitCode, errors) = Tally("package", "--runtime", "win-x64", _folder.Path);

        Assert.Equal(1, exitCode);
        Assert.Contains($"{_folder.Path} already holds files", errors);
        // The earlier file is still the only entry, so the refused command neither removed it nor
        // left anything of its own.
        Assert.Equal([earlier], Directory.GetFileSystemEntries(_folder.Path));
    }

    /// <summary>
    /// The empty fault stands for the bundle as MakeBundle leaves it, which must pass. Each other
    /// case puts one file into Contents/MacOS, and the check must fail with the given words.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("is not code", "data/fonts/Quicksand-Bold.ttf")]
    [InlineData("is not code", "tally-bloom.deps.json")]
    [InlineData("is not code", "tally-bloom.dll")]
    [InlineData("is not built for arm64", "libSDL3.dylib", "x64")]
    public void OnlyTheProcessorsCodeMayStandInTheProgramFolder(string fault, string? extra = null, string? processor = null)
    {
        var app = MakeBundle();
        if (extra is not null)
        {
            var file = Path.Combine(app, "Contents", "MacOS", extra);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, processor == "x64" ? IntelProgram : [(byte)'{', (byte)'}']);
        }

        var (exitCode, errors) = CheckBundle(app);

        Assert.Equal(fault == "" ? 0 : 1, exitCode);
        if (fault != "") Assert.Contains(fault, errors);
    }

    [Fact]
    public void TheDataMustBeAmongTheResources()
    {
        var app = MakeBundle();
        Directory.Delete(Path.Combine(app, "Contents", "Resources", "data"), recursive: true);

        var (exitCode, errors) = CheckBundle(app);

        Assert.Equal(1, exitCode);
        Assert.Contains("the game's data is not among the resources", errors);
    }

    /// <summary>The layout that "tally package" makes for Apple silicon, with stand-ins for its files.</summary>
    private string MakeBundle()
    {
        var contents = Path.Combine(_folder.Path, App, "Contents");
        Write(Path.Combine(contents, "Info.plist"), """
            <?xml version="1.0" encoding="UTF-8"?>
            <plist version="1.0"><dict><key>CFBundleExecutable</key><string>tally-bloom</string></dict></plist>
            """u8.ToArray());
        Write(Path.Combine(contents, "Resources", "tally-bloom.icns"), "icns"u8.ToArray());
        Write(Path.Combine(contents, "Resources", "data", "fonts", "Quicksand-Bold.ttf"), [0]);
        Write(Path.Combine(contents, "MacOS", "tally-bloom"), ArmProgram);
        Write(Path.Combine(contents, "MacOS", "libSDL3.dylib"), ArmProgram);
        // A newly written file has no execute permission on Unix, so the program is given it here.
        // Windows has no such modes, and the call throws there.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(contents, "MacOS", "tally-bloom"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return Path.Combine(_folder.Path, App);

        static void Write(string path, byte[] bytes)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>
    /// After -c and its script, bash takes the next word as $0, here "check", so the tally script
    /// is $1 and the bundle $2. The quotes keep the space in the bundle's name from splitting it in
    /// two, and the check's status becomes the exit code.
    /// </summary>
    private static (int ExitCode, string Errors) CheckBundle(string app) =>
        Run("-c", "source \"$1\" && check_mac_bundle \"$2\" arm64", "check", Repository.PathTo("tally"), app);

    private static (int ExitCode, string Errors) Tally(params string[] arguments) => Run([Repository.PathTo("tally"), .. arguments]);

    private static (int ExitCode, string Errors) Run(params string[] arguments)
    {
        using var bash = new ChildProcess("bash", arguments);
        var exitCode = bash.WaitForExit();
        return (exitCode, string.Join('\n', bash.Errors));
    }
}
