using System.Diagnostics;
using System.Globalization;

namespace Brevane.Desktop.Tests;

/// <summary>A program that a test runs, and that never outlives it.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public ChildProcess(string program, string? display, IEnumerable<string> arguments)
    {
        var command = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        command.Environment["DISPLAY"] = display;
        command.Environment["WAYLAND_DISPLAY"] = null;
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        _process = Process.Start(command)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Starts the program of the assembly that holds <paramref name="entry"/>, with every signal at its default: a test run
    /// started in the background ignores the interrupt, and its children would inherit that.
    /// </summary>
    public static ChildProcess Of(Type entry, string? display, params string[] arguments) => OperatingSystem.IsLinux()
        ? new("env", display, ["--default-signal", "dotnet", entry.Assembly.Location, .. arguments])
        : new("dotnet", display, [entry.Assembly.Location, .. arguments]);

    public string ReadLine() => Within(_process.StandardOutput.ReadLineAsync())
        ?? throw new InvalidOperationException($"The program ended early: {Within(_errors)}");

    public void SkipTo(string line)
    {
        while (ReadLine() != line)
        {
        }
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {_process.Id.ToString(CultureInfo.InvariantCulture)}"]);
        kill.WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) Finish()
    {
        var output = Within(_process.StandardOutput.ReadToEndAsync());
        Assert.True(_process.WaitForExit(Patience));
        return (_process.ExitCode, output, Within(_errors));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }

    private static T Within<T>(Task<T> task) => task.WaitAsync(Patience).GetAwaiter().GetResult();
}
