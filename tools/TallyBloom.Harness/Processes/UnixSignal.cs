/*
 * Values are cast to int and passed to libc's kill.
 */
namespace TallyBloom.Harness.Processes;

public enum UnixSignal
{
    Interrupt = 2,
    Terminate = 15,
}
