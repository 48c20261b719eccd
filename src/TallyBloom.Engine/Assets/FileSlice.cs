using Microsoft.Win32.SafeHandles;

namespace TallyBloom.Engine.Assets;

/// <summary>A stretch of an open file, read in place. Safe from any thread.</summary>
internal sealed class FileSlice(FileStream file, long start, int length)
{
    // Asking the stream for its handle moves its position, so that is done once. The stream is held to keep the handle open.
    private readonly (FileStream Stream, SafeFileHandle Handle) _file = (file, file.SafeFileHandle);

    public int Length => length;

    /// <summary>What cannot be read comes out as zeros.</summary>
    public void Read(int offset, Span<byte> into)
    {
        into.Clear();
        try
        {
            RandomAccess.Read(_file.Handle, into[..Math.Min(into.Length, length - offset)], start + offset);
        }
        catch (IOException)
        {
            // A disk that has gone away silences the music, and must not end the thread that plays it.
        }
    }
}
