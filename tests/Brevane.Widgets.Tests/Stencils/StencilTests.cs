/*
 * Checks a dimming layer with a hole in it, both in what it draws and in which taps it lets
 * through. The constructor puts a red tappable image behind a blue overlay that carries the
 * raycast block and holds a 200-wide cut-out at the middle. Tests then sample or tap Middle,
 * inside the hole, and Beside, 300 away on the overlay.
 */
using Brevane.Widgets.Stencils;

namespace Brevane.Widgets.Tests.Stencils;

public sealed class StencilTests : WidgetTest
{
    private static readonly Vector2 Beside = Middle + new Vector2(300, 0);

    private readonly StencilCutout _hole = new StencilCutout().Square(200);
    private readonly StencilRaycastBlock _block = new();
    private readonly Image _dimming = new() { Colour = Blue };

    public StencilTests()
    {
        _block.sigCutoutClicked += Hear("cut-out");
        // Without a transition the button keeps its plain red when it is pressed, so pixel checks
        // stay exact.
        Player.Show(new Image { Colour = Red }.Tappable(Hear("behind"))).Transition = Transition.None;
        Player.Show(_dimming.With(new StencilOverlay(), _block).Holding(_hole));
    }

    [Fact]
    public void OnlyTheHoleShowsAndPassesWhatLiesBehind()
    {
        Assert.Equal((Red, Blue), (Pixel(), Pixel(x: 300)));
        Player.TapAt(Beside).TapAt(Middle);
        // Despite its name, sigCutoutClicked is raised by the tap outside the hole; the tap inside
        // goes to the image behind.
        Assert.Equal(["cut-out", "behind"], Heard);
    }

    [Fact]
    public void ADisabledHoleIsClosedButWithoutAnyTheBlockIsOpen()
    {
        // Disabling only the component keeps the block in force and the tap at the middle reaches
        // nobody. Deactivating the node leaves the block without a hole, and it then lets taps
        // through everywhere.
        _hole.Enabled = false;
        Player.TapAt(Middle);
        Assert.Equal((0, Blue), (Heard.Count, Pixel()));

        _hole.Node.SetActive(false);
        Player.TapAt(Beside);
        Assert.Equal(["behind"], Heard);
    }

    [Fact]
    public void APressInTheHoleRestartsAFade()
    {
        _dimming.With(new FadeOverTime(Colour.White, Colour.Black, duration: 1));
        // Two seconds end the one-second fade, so the 0.83 comes from a new run. The fade is
        // eased: a linear one would stand at 0.75 after a quarter of its time.
        Player.Wait(2).Press(Middle).Wait(0.25);
        Near(new Colour(0.83f, 0.83f, 0.83f), Pixel(x: 300));
    }

    [Fact]
    public void AHoleUnderEightMasksIsRefused()
    {
        Player.AllowError("stencil mask with depth > 8");
        // Each step wraps the previous node in another Clip, which leaves the cut-out innermost
        // under eight masks.
        Player.Show(Enumerable.Range(0, 8).Aggregate(new StencilCutout().Node, (inner, _) => new Clip().Holding(inner)));
        Assert.Contains(Player.Logged, entry => entry.IsError);
        Assert.Equal(Blue, Pixel(x: 300));
    }
}
