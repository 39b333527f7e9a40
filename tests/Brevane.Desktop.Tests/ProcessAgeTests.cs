using System.Globalization;
using System.Text.RegularExpressions;
using Brevane.Desktop.Launch;

namespace Brevane.Desktop.Tests;

public sealed partial class ProcessAgeTests : IDisposable
{
    private const string Fields = "S 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 ";

    private readonly string _data = Directory.CreateTempSubdirectory("brevane-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // The start is the twenty-second field, after a name in brackets that may hold anything; a line that is cut short, a name
    // not closed, a start after the time read or an unknown tick gives nothing.
    [Theory]
    [InlineData("1000.50 20.00", "42 (brevane) " + Fields + "99500 19 20", 100, 5.5)]
    [InlineData("1000.50", "42 (a ) b (c)) " + Fields + "99500 19 20", 100, 5.5)]
    [InlineData("12.25 1.00", "7 (x) " + Fields + "3000", 250, 0.25)]
    [InlineData("1000.50", "42 (brevane) " + Fields + "200000 19 20", 100, null)]
    [InlineData("1000.50", "42 (brevane) " + Fields + "99500 19 20", 0, null)]
    [InlineData("", "42 (brevane) " + Fields + "99500 19 20", 100, null)]
    [InlineData("1000.50", "42 brevane " + Fields + "99500 19 20", 100, null)]
    [InlineData("1000.50", "42 (brevane) S 1 2", 100, null)]
    public void TheAgeIsTheKernelsTimeSinceBootLessTheStart(string uptime, string stat, long ticksPerSecond, double? seconds) =>
        Assert.Equal(seconds, ProcessAge.Age(uptime, stat, ticksPerSecond)?.TotalSeconds);

    [ShiftedClockFact]
    public void TheStartUpIsMeasuredRightUnderAClockSetHoursOn()
    {
        using var display = new VirtualDisplay(openGl: false);
        using var game = new ChildProcess("faketime", display.Name,
            ["-f", "+3h", "env", "--default-signal", "dotnet", typeof(Program).Assembly.Location, "--data-dir", _data]);
        var log = Path.Combine(_data, "log.txt");
        var shown = Match.Empty;
        Assert.True(SpinWait.SpinUntil(
            () => File.Exists(log) && (shown = FirstFrame().Match(File.ReadAllText(log))).Success, ChildProcess.Patience));

        // Closed by its window: a signal would reach the tool that runs it, not the game.
        display.AskToClose(display.Do("search", "--sync", "--onlyvisible", "--name", "^Brevane$"));
        Assert.Equal(0, game.Finish().ExitCode);
        Assert.InRange(double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture), 0.01, ChildProcess.Patience.TotalSeconds);
    }

    [GeneratedRegex(@"First frame shown ([0-9.]+) s after the start\.")]
    private static partial Regex FirstFrame();

    /// <summary>A test that needs X11 and a tool that runs a program with its clocks set on.</summary>
    private sealed class ShiftedClockFactAttribute : FactAttribute
    {
        public ShiftedClockFactAttribute() => Skip =
            OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
                .Any(folder => File.Exists(Path.Combine(folder, "faketime")))
                ? null
                : "Needs X11 and faketime.";
    }
}
