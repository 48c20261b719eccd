using TallyBloom.Desktop.Startup;
using TallyBloom.Engine.Storage;

namespace TallyBloom.Tests.Desktop;

/// <summary>What the program decides about its surroundings before it opens a window, for systems that cannot be run here.</summary>
public sealed class StartupDecisionTests : IDisposable
{
    private const int Redirected = 0x1f4;
    private const int Nowhere = 0;
    private const int Invalid = -1;
    private const bool Output = false;
    private const bool Errors = true;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The console is borrowed for the stream about to be written, whichever of the two the caller redirected.</summary>
    [Theory]
    [InlineData(Output, Nowhere, Nowhere, true)]
    [InlineData(Errors, Nowhere, Nowhere, true)]
    [InlineData(Errors, Redirected, Nowhere, true)]
    [InlineData(Errors, Redirected, Invalid, true)]
    [InlineData(Output, Nowhere, Redirected, true)]
    [InlineData(Output, Redirected, Nowhere, false)]
    [InlineData(Errors, Nowhere, Redirected, false)]
    public void TheConsoleIsBorrowedOnlyForAStreamThatGoesNowhere(bool forErrors, int output, int error, bool borrows) =>
        Assert.Equal(borrows, ParentConsole.NeedsConsole(forErrors ? StandardStream.Error : StandardStream.Output, output, error));

    [Theory]
    [InlineData("/Applications/Tally Bloom.app/Contents/MacOS/", "/Applications/Tally Bloom.app/Contents/Resources/data")]
    [InlineData("/Applications/Tally Bloom.app/Contents/MacOS", "/Applications/Tally Bloom.app/Contents/Resources/data")]
    [InlineData("/opt/tally-bloom/", "/opt/tally-bloom/data")]
    [InlineData("/home/player/MacOS/", "/home/player/MacOS/data")]
    public void TheDataIsFoundWhereThePackageKeepsIt(string programFolder, string dataFolder) =>
        Assert.Equal(Path.GetFullPath(dataFolder), Path.GetFullPath(DesktopMachine.PackageFolderFor(programFolder)));

    /// <summary>A second copy learns which process plays on the folder, so that it can bring that one's window forward.</summary>
    [Fact]
    public void TheCopyThatHoldsTheDataFolderNamesItself()
    {
        Assert.Null(DataFolderLock.Holder(_folder.Path));

        using (DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
            Assert.Equal(Environment.ProcessId, DataFolderLock.Holder(_folder.Path));
        }

        using var again = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(again);
    }
}
