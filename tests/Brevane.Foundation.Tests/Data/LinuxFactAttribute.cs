namespace Brevane.Foundation.Tests.Data;

/// <summary>A test that leans on the longest path that Linux takes.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux's limit on paths.";
}
