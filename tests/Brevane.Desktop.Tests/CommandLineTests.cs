/*
 * Covers how command-line words become options, and how a start that cannot go on reports why.
 * Some tests call LaunchOptions.Parse or DataFolder.Claim directly and look at the result or the
 * LaunchException; the others run the program as a child process without a display and read its
 * exit code and output. Each test has a temporary folder of its own, which Dispose removes with
 * all that was left in it.
 */
using Brevane.Desktop.Launch;

namespace Brevane.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brevane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void OptionsTakeTheirValuesInEitherForm()
    {
        // A joined value is split off at the first equals sign only, so the last word gives "c=d".
        var options = LaunchOptions.Parse(["--data-dir", "a=b", "--language=fr_CA", "--dev", "--service-dir=c=d"]);

        Assert.Equal(Path.GetFullPath("a=b"), options.DataFolder);
        Assert.Equal(new LaunchChoices(Dev: true, "fr-CA", Path.GetFullPath("c=d")), options.Choices);
    }

    [Theory]
    [InlineData("--help", "--service-dir")]
    [InlineData("--version", @"^Brevane \d+\.\d+\.\d+")]
    public void HelpAndVersionNeedNoDisplay(string option, string pattern)
    {
        using var game = ChildProcess.Of(typeof(Program), display: null, option);
        var (exitCode, output, _) = game.Finish();

        Assert.Equal(0, exitCode);
        Assert.Matches(pattern, output);
    }

    [Theory]
    [InlineData("--language", "is not a language tag")]
    [InlineData("--unknown", "unknown option")]
    public void AWordTooLongToReadIsCutInItsError(string option, string reason)
    {
        var word = new string('x', 10_000);

        var error = Assert.Throws<LaunchException>(() => LaunchOptions.Parse(option == "--language" ? [option, word] : [option + word]));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.InRange(error.Message.Length, 1, 120);
    }

    [LinuxTheory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--data-dir --dev", "--data-dir needs a value")]
    [InlineData("--language ../fr", "not a language tag")]
    [InlineData("--data-dir /dev/null/saves", "cannot write to the data folder")]
    [InlineData("", "no display")]
    public void AFailedStartGivesOneLineAndAnExitCode(string arguments, string reason)
    {
        // The folder goes first, so a --data-dir among the arguments comes later and must win. The
        // empty row adds no words and so gets as far as the display.
        string[] words = ["--data-dir", _folder, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        using var game = ChildProcess.Of(typeof(Program), display: null, words);
        var (exitCode, _, errors) = game.Finish();

        Assert.Equal(1, exitCode);
        // Without TrimEnd the closing line break would count as a second, empty line.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void ALockThatIsAFolderIsNamedForWhatItIs()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "running.lock"));

        // Dispose runs only if the claim wrongly succeeds.
        var refusal = Assert.Throws<LaunchException>(() => DataFolder.Claim(_folder).Dispose());

        Assert.Contains("holds a folder named running.lock", refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("already running", refusal.Message, StringComparison.Ordinal);
    }
}
