namespace Brevane.Engine.Platform;

/// <summary>Finds the system's programs.</summary>
public static class Programs
{
    /// <summary>The full path of a program on the search path, or null. The working folder is never searched.</summary>
    public static string? Find(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name))
        .FirstOrDefault(File.Exists);
}
