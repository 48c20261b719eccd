/*
 * Stamps each message with local time and level and appends it to a size-capped file. AppendLine's
 * result is ignored, so a line that a full disk refuses is lost without an exception.
 */
using System.Globalization;

namespace TallyBloom.Engine.Diagnostics;

/// <summary>Writes the log to "game.log" in the data folder.</summary>
public sealed class FileLogSink(string dataFolder, TimeProvider clock) : ILogSink, IDisposable
{
    public const string FileName = "game.log";

    private const long MaxBytes = 2 * 1024 * 1024;

    private readonly CappedFile _file = new(Path.Combine(dataFolder, FileName), MaxBytes);

    public void Write(LogLevel level, string message) => _file.AppendLine(
        string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}"));

    public void Dispose() => _file.Dispose();
}
