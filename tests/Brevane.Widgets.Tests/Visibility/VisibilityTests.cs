/*
 * Checks when VisibleUITrigger counts an element as visible, first through its signals while a
 * list is scrolled and then through its Visible flag at the limits. RectUtils' height test is
 * checked directly against a box of known position.
 */
namespace Brevane.Widgets.Tests.Visibility;

public sealed class VisibilityTests : WidgetTest
{
    [Fact]
    public void ARowSignalsEachTimeItIsScrolledIntoView()
    {
        var rows = Ui.Column();
        var trigger = new VisibleUITrigger { Parent = rows, sigVisible = Hear("seen"), sigInvisible = Hear("gone") };
        Player.Show(Ui.Scroller(rows.Holding(Ui.Gap(1500), new Image().Sized(height: 100).With(trigger), Ui.Gap(1500))));
        Player.Wait(0.5);
        // Reports made while the list first settles are dropped, so only the drags count.
        Heard.Clear();
        var up = Middle + new Vector2(0, 500);

        // The row starts about 1500 down on a stage 1334 high. A drag of 500 brings it in, the
        // drag back takes it out, and the last one brings it in again.
        Player.Drag(Middle, up).Wait(1).Drag(up, Middle).Drag(Middle, up);

        Assert.Equal(["seen", "gone", "seen"], Heard);
    }

    /// <summary>
    /// Leaving the stage by 0.4 is tolerated, by 1 is not. At y = 300 the element is on the stage
    /// but its centre is above the 200-high parent.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, 0, true)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 300, false)]
    public void TheScreensEdgeIsLenientButTheParentMustHoldTheCentre(float x, float y, bool visible)
    {
        var parent = Box().At(Alignment.BottomLeft);
        var trigger = new VisibleUITrigger { Parent = parent }.At(Alignment.BottomLeft, x, y).Square(100);
        Player.Show(parent.Holding(trigger));
        Assert.Equal(visible, trigger.Visible);
    }

    [Fact]
    public void AHeightIsWithinARectangleOnlyStrictlyBetweenItsEdges()
    {
        var box = Player.Show(Box());
        // The box is 200 high around 667, so its edges are 567 and 767, and neither counts as
        // inside.
        Assert.Equal([false, true, false], new[] { 567f, 568, 767 }.Select(y => RectUtils.PositionWithinRectHeight(y, box)));
        Assert.False(RectUtils.PositionWithinRectHeight(0, null));
    }
}
