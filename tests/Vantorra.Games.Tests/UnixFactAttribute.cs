namespace Vantorra.Games.Tests;

/// <summary>A test of a pipe under a file's name, which only Unix systems allow.</summary>
internal sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "Needs a Unix file system." : null;
}
