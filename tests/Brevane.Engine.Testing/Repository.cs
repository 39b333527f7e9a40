/*
 * Finds the checkout by walking up from the test binaries' folder to the nearest one holding
 * Brevane.slnx, and throws when no parent is left.
 */
namespace Brevane.Engine.Testing;

/// <summary>The checkout from which the tests were built.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    private static string FindRoot(DirectoryInfo? folder) => folder is null
        ? throw new DirectoryNotFoundException("The tests must run from inside the checkout.")
        : File.Exists(Path.Combine(folder.FullName, "Brevane.slnx")) ? folder.FullName : FindRoot(folder.Parent);
}
