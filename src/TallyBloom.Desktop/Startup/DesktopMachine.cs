using System.Globalization;
using System.Security.Cryptography;
using TallyBloom.Engine.Device;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Storage;

namespace TallyBloom.Desktop.Startup;

/// <summary>The player's real clock, disk and network, gathered into a <see cref="Host"/> and held for one run.</summary>
internal sealed class DesktopMachine : IDisposable
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(30);

    private readonly Stack<IDisposable> _held = new();

    /// <exception cref="StartupException">The data folder cannot be written to, or another copy is using it.</exception>
    public DesktopMachine(string dataFolder, Vector2 screenSize)
    {
        var clock = TimeProvider.System;
        try
        {
            dataFolder = Path.GetFullPath(dataFolder);
            Hold(DataFolderLock.TryAcquire(dataFolder) ?? throw new StartupException(
                $"another copy of the game is already running on {dataFolder}",
                isAnotherCopy: true,
                runningCopy: DataFolderLock.Holder(dataFolder)));

            var log = Hold(new FileLogSink(dataFolder, clock));
            Host = new Host
            {
                Clock = clock,
                Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
                Device = Hold(new DesktopDevice(CultureInfo.CurrentCulture)),
                Prefs = Hold(new SqlitePreferenceStore(dataFolder, log, clock)),
                Http = Hold(new SocketsHttpHandler { ConnectTimeout = ConnectTimeout }),
                Log = log,
                ScreenSize = screenSize,
                PackageFolder = PackageFolder,
                DataFolder = dataFolder,
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Dispose();
            throw new StartupException($"cannot write to the data folder {dataFolder}: {exception.Message}");
        }
    }

    public static string PackageFolder => PackageFolderFor(AppContext.BaseDirectory);

    /// <summary>
    /// The game's data beside the program, or, in a macOS bundle, whose program folder is for code alone, among the
    /// bundle's resources.
    /// </summary>
    public static string PackageFolderFor(string programFolder) =>
        new DirectoryInfo(programFolder) is { Name: "MacOS", Parent: { Name: "Contents" } contents }
            ? Path.Combine(contents.FullName, "Resources", "data")
            : Path.Combine(programFolder, "data");

    public Host Host { get; }

    public void Dispose()
    {
        while (_held.TryPop(out var resource)) resource.Dispose();
    }

    private T Hold<T>(T resource) where T : IDisposable
    {
        _held.Push(resource);
        return resource;
    }
}
