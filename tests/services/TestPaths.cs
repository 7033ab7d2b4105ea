/*
 * Finds the repository by climbing from the folder of the running tests to the first one that
 * holds Tavrin.slnx, and builds the other paths on it.
 */
namespace Vorlyn.Tavrin.Tests;

/// <summary>Files of the repository that the tests read: the shipped resources and the fixtures.</summary>
static class TestPaths
{
    /// <summary>
    /// Searched for once, on first use; a failed search surfaces as a TypeInitializationException.
    /// </summary>
    public static readonly string Root = FindRoot();

    public static string Resources => Path.Combine(Root, "src", "content", "Resources");

    public static string Fixture(string name) => Path.Combine(Root, "tests", "services", "fixtures", name);

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tavrin.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository");
    }
}
