/*
 * Runs the game as a child process on a virtual display and checks how it ends: in good order with
 * the chat saved, or by a signal while its main thread is held. The program prints texts as lines
 * of x, y and caption; WaitToSee reads them, and Click sends the mouse to that place. The game is
 * disposed before its display, and the data folder goes last.
 */
using Brevane.Engine.Testing;
using Brevane.Game.Testing;

namespace Brevane.Desktop.Tests;

public sealed class ClosingTests : IDisposable
{
    private const string SaveFile = "last_state.txt";

    private readonly string _data = Directory.CreateTempSubdirectory("brevane-").FullName;
    private readonly Dictionary<string, string[]> _seen = [];

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheWindowOrTerminatingInTheMiddleOfAChatKeepsIt(bool terminated)
    {
        using var display = new VirtualDisplay(openGl: false);
        using var game = ChildProcess.Of(
            typeof(ProbeScene), display.Name, Narrator.Argument, "--data-dir", _data, "--language", "en");
        var window = display.Do("search", "--sync", "--onlyvisible", "--name", "^Brevane$");
        Array.ForEach(["Brevane, four in the morning", "Messages", "DS Okafor", "Pick a reply, then send it", "Sign in"], Click);
        WaitToSee(game, "Signing in now");
        Click("Send");
        WaitToSee(game, "First name");

        if (terminated)
            game.Signal("TERM");
        else
            display.AskToClose(window);

        var (exitCode, _, errors) = game.Finish();
        Assert.True(exitCode == 0 && errors.Length == 0, errors);
        using var later = TestGame.AtSplash();
        // The save moves into a game inside the test process, whose splash then offers to continue
        // from it.
        File.Copy(Path.Combine(_data, SaveFile), Path.Combine(later.Device.DataFolder, SaveFile));
        later.WaitToSee("CONTINUE EPISODE 1").Tap("CONTINUE EPISODE 1").WaitForEpisode().Tap("Messages").Tap("DS Okafor").Wait(5);
        // Each message must have survived, and continuing must not show it twice.
        Assert.All(["No body yet.", "Signing in now."], message => Assert.Single(Sight.Showing(message)));

        void Click(string text) => display.Do(["mousemove", "--window", window, .. WaitToSee(game, text), "click", "1"]);
    }

    // The orderly quit on a signal is played by the test above; how long it may take is not, since a loaded machine
    // can stretch it beyond the grace, after which the process ends anyway.
    [LinuxTheory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void EverySignalEndsTheGameEvenWhenItsMainThreadIsHeldUp(string signal, int code)
    {
        // The expected codes are 128 plus the signal's number: 15 for TERM gives 143, 2 for INT
        // gives 130 and 1 for HUP gives 129.
        using var display = new VirtualDisplay(openGl: false);
        using var game = ChildProcess.Of(typeof(ProbeScene), display.Name, ProbeScene.HoldArgument, "--data-dir", _data);
        var window = display.Do("search", "--sync", "--onlyvisible", "--name", "^Brevane$");
        display.Do("windowfocus", "--sync", window, "mousemove", "400", "100", "click", "1", "key", "Escape");
        // Without this wait the signal could arrive while the main thread is still free to quit in
        // order.
        game.SkipTo("holding");

        game.Signal(signal);

        var (exitCode, output, _) = game.Finish();
        Assert.Equal((code, false), (exitCode, output.Contains("quit", StringComparison.Ordinal)));
    }

    // Gives the x and y of a text, which is known by its first sentence.
    private string[] WaitToSee(ChildProcess game, string text)
    {
        // A text seen once is answered from _seen without reading on. Captions are cut at their
        // first full stop, so the text asked for must not contain one.
        while (!_seen.ContainsKey(text))
        {
            if (game.ReadLine().Split(' ', 3) is [var x, var y, var caption])
                _seen[caption.Split('.')[0]] = [x, y];
        }

        return _seen[text];
    }
}
