/*
 * Checks that CappedFile keeps the newest lines within a size limit by moving a full file to
 * ".old", and that it copes with unfinished lines and failed writes.
 */
using TallyBloom.Engine.Diagnostics;

namespace TallyBloom.Tests.Engine.Diagnostics;

public sealed class CappedFileTests
{
    [Fact]
    public void TheNewestLinesAreKeptWholeWithinTheCapAcrossRuns()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "game.log");
        foreach (var run in Enumerable.Range(100, 50).Chunk(7))
        {
            // Each line takes 4 bytes, so 20 fill the cap: 100 to 119 are dropped, 120 to 139 end
            // up in the old file and 140 to 149 in the current one. Runs of 7 reopen files that
            // are partly full, so the size already there must count.
            using var file = new CappedFile(path, maxBytes: 80);
            foreach (var number in run) file.AppendLine($"{number}");
        }

        Assert.Equal(Enumerable.Range(120, 20), File.ReadLines(path + ".old").Select(int.Parse));
        Assert.Equal(Enumerable.Range(140, 10), File.ReadLines(path).Select(int.Parse));
    }

    [Fact]
    public void ALineThatAWriterCouldNotFinishIsDroppedAndNeverContinued()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "analytics.jsonl");
        var cut = new string('x', 9000);
        File.WriteAllText(path, "{\"a\":1}\n{\"b\":\"" + cut);

        using (var file = new CappedFile(path, maxBytes: 1 << 20)) file.AppendLine("{\"c\":3}");
        // This leaves an unfinished line after a good one, so the next opening has to drop it
        // without losing the line before.
        File.AppendAllText(path, cut);
        using (var file = new CappedFile(path, maxBytes: 1 << 20)) file.AppendLine("{\"d\":4}");

        Assert.Equal(["{\"a\":1}", "{\"c\":3}", "{\"d\":4}"], File.ReadLines(path));
    }

    [Fact]
    public void AFileThatCannotBeWrittenLosesOnlyThatLine()
    {
        using var folder = new TempFolder();
        var blocker = Directory.CreateDirectory(Path.Combine(folder.Path, "game.log"));
        using (var file = new CappedFile(blocker.FullName, maxBytes: 80))
        {
            // A directory stands in the file's place. The failure is returned, not thrown, and the
            // same object must try again on the next line.
            Assert.False(file.AppendLine("lost"));
            blocker.Delete();
            Assert.True(file.AppendLine("kept"));
        }

        Assert.Equal(["kept"], File.ReadLines(blocker.FullName));
    }
}
