using Brevane.Engine.Testing;
using Brevane.Game.Testing;

namespace Brevane.Desktop.Tests;

public sealed class ClosingTests : IDisposable
{
    private const string SaveFile = "last_state.txt";

    private readonly string _data = Directory.CreateTempSubdirectory("brevane-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheWindowOrTerminatingInTheMiddleOfAChatKeepsIt(bool terminated)
    {
        using var display = new VirtualDisplay(openGl: false);
        using var game = ChildProcess.Of(typeof(ProbeScene), display.Name, Narrator.Argument, "--data-dir", _data, "--language", "en");
        var window = display.Do("search", "--sync", "--onlyvisible", "--name", "^Brevane$");
        foreach (var text in (string[])["Brevane, four in the morning", "Messages", "DS Okafor", "Pick a reply, then send it", "Sign in", "Send"])
        {
            var (x, y) = WaitToSee(game, text);
            display.Do("mousemove", "--window", window, x, y, "click", "1");
        }

        WaitToSee(game, "First name");
        if (terminated)
            game.Signal("TERM");
        else
            display.AskToClose(window);

        var (exitCode, _, errors) = game.Finish();
        Assert.True(exitCode == 0 && errors.Length == 0, errors);
        using var later = TestGame.AtSplash();
        File.Copy(Path.Combine(_data, SaveFile), Path.Combine(later.Device.DataFolder, SaveFile));
        later.WaitToSee("CONTINUE EPISODE 1").Tap("CONTINUE EPISODE 1").WaitForEpisode().Tap("Messages").Tap("DS Okafor").Wait(5);
        Assert.All(["No body yet.", "Signing in now."], message => Assert.Single(Sight.Showing(message)));
    }

    // Matches a whole text or its first sentence, as the tutorial's hints quote the labels that they point at.
    private static (string X, string Y) WaitToSee(ChildProcess game, string text)
    {
        while (true)
        {
            if (game.ReadLine().Split(' ', 3) is [var x, var y, var seen] && (seen == text || seen.StartsWith(text + '.', StringComparison.Ordinal)))
                return (x, y);
        }
    }
}
