/*
 * Runs the probe scene and the game itself in real windows on a virtual display, and drives them
 * from outside with xdotool and signals. The results are read from the display's pixels, the
 * child's printed lines, its exit code and the files in its data folder. Both tests call
 * FindWindow first, because it waits until the window is visible and has its icon. Steps then wait
 * for the effect of the one before, so their order matters.
 */
using System.Globalization;

namespace Brevane.Desktop.Tests;

public sealed class RealWindowTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brevane-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [LinuxTheory]
    [InlineData(true, "Drawing with OpenGL")]
    [InlineData(false, "Drawing in software")]
    public void TheWindowDrawsTakesClicksAndTypingAndClosesInOrder(bool openGl, string logged)
    {
        using var display = new VirtualDisplay(openGl);
        using var game = ChildProcess.Of(typeof(ProbeScene), display.Name, "--data-dir", _data);
        var window = FindWindow(display);

        // Resized and moved, so that what is drawn and what is hit must both follow the new size.
        display.Do("windowmove", "--sync", window, "0", "0", "windowsize", "--sync", window, "900", "600");
        // In a window 600 high the button covers rows 0 to 299, so this point lies near its lower
        // right corner.
        display.WaitForPixel(880, 280, ProbeScene.Resting);

        // Without a window manager, unmapping is all there is of minimising.
        display.Do("windowunmap", "--sync", window);
        game.SkipTo("pause True");
        display.Do("windowmap", "--sync", window);
        game.SkipTo("pause False");
        display.WaitForPixel(880, 280, ProbeScene.Resting);

        display.Do("windowfocus", "--sync", window, "mousemove", "880", "280", "click", "1");
        display.WaitForPixel(880, 280, ProbeScene.Clicked);

        display.Do("type", "Hi");
        // SkipTo passes over the lines printed earlier, such as those about focus; from here on
        // each line must follow the last exactly.
        game.SkipTo("text H");
        Assert.Equal("text i", game.ReadLine());
        display.Do("key", "ctrl+v", "Escape");
        Assert.Equal(("key V Control", "key Back None"), (game.ReadLine(), game.ReadLine()));

        game.Signal("TERM");
        var (exitCode, output, _) = game.Finish();
        // The output is what has not been read yet, so this also shows that nothing else was
        // printed after the keys.
        Assert.Equal((0, "focus False\npause True\nquit\n"), (exitCode, output));
        Assert.Contains(logged, File.ReadAllText(Path.Combine(_data, "log.txt")));
    }

    [LinuxFact]
    public void TheGameItselfStartsWithoutErrorsAndKeepsASecondCopyFromItsSaves()
    {
        using var display = new VirtualDisplay(openGl: false);
        using var game = ChildProcess.Of(typeof(Program), display.Name, "--data-dir", _data);
        FindWindow(display);

        using var second = ChildProcess.Of(typeof(Program), display.Name, "--data-dir", _data);
        Assert.Contains("already running", second.Finish().Errors);
        // The refused copy has ended by now and must not have taken the first one's lock with it.
        Assert.True(File.Exists(Path.Combine(_data, "running.lock")));

        game.Signal("TERM");
        var (exitCode, _, errors) = game.Finish();
        Assert.True(exitCode == 0 && errors.Length == 0, errors);
        Assert.False(File.Exists(Path.Combine(_data, "running.lock")));
    }

    private static string FindWindow(VirtualDisplay display)
    {
        var window = display.Do("search", "--sync", "--onlyvisible", "--name", "^Brevane$");
        var size = display.Do("getwindowgeometry", window).Split(' ')[^1].Split('x')
            .Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        // The window opens at least as tall as it is wide, and no taller than the screen.
        Assert.InRange(size[1], size[0], VirtualDisplay.Height);

        // The icon comes after the first picture: a square of pixels, each in the low 32 bits of an item, opaque at the centre.
        const int IconSize = 128;
        nint[] icon = [];
        Assert.True(SpinWait.SpinUntil(() => (icon = display.Property(window, "_NET_WM_ICON")).Length > 2, ChildProcess.Patience));
        Assert.Equal([IconSize, IconSize, IconSize * IconSize], [icon[0], icon[1], icon.Length - 2]);
        // Two items for width and height come before the pixels, so the centre is item 2 + 8192 +
        // 64 = 8258; its top byte is the opacity.
        Assert.Equal(0xFF, (icon[2 + (IconSize * IconSize / 2) + (IconSize / 2)] >> 24) & 0xFF);
        return window;
    }
}
