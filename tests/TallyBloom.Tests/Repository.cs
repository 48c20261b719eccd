/*
 * Walks up from the folder of the test binaries to the nearest one that holds the solution file,
 * and resolves relative paths against it.
 */
namespace TallyBloom.Tests;

/// <summary>Finds the sources that the tests were built from.</summary>
internal static class Repository
{
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathTo(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>
    /// The drive's root has no parent, which ends the search with the exception.
    /// </summary>
    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "TallyBloom.slnx"))
            ? folder.FullName
            : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("The tests are not inside the repository."));
}
