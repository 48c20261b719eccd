/*
 * Declared in rising severity, because Log compares levels with >= against its filter.
 */
namespace TallyBloom.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
