/*
 * Receives the lines that Log lets through its level filter.
 */
namespace TallyBloom.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
