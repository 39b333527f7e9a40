/*
 * Drives a ScrollView with simulated touches and wheel turns and checks where its content ends up.
 * One test drags a row of four cells and lets it snap, with the snap component on either the view
 * or the grid; the other pinches content through ScrollRectZoom. Each assertion reads the state
 * left by the gesture before it, so the steps only make sense in the order written.
 */
namespace Brevane.Widgets.Tests.Scrolling;

public sealed class ScrollingTests : WidgetTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarouselDraggedByAButtonSnapsToACellWithoutClickingIt(bool snapOnView)
    {
        var grid = new GridGroup { CellSize = new(200), Spacing = new(20), Columns = 4 }.At(Alignment.Left)
            .FitContent(width: true)
            .Holding([.. Enumerable.Range(0, 4).Select(i => Box().Tappable(Hear($"{i}")).With(new InputPassThrough()).Node)]);
        var view = new ScrollView { Content = grid, Horizontal = true, Vertical = false, Movement = ScrollMovement.Unrestricted };
        var snap = (snapOnView ? view.Node : grid.Node)
            .Add(new ScrollRectGridSnap { SelectedIxTran = "AT", SelectionCountTran = "OF" });
        // With hands back the view, so it is the ScrollView that starts disabled here; the drag
        // below must move the content all the same.
        Player.Show(view.Holding(grid).With(new ScrollRectEditorFix()).Do(it => it.Enabled = false));
        // Cells repeat every 220 (200 plus 20) and cell 0 rests at -100, so the change to cell 1
        // falls at -210, between the first two probes.
        Assert.Equal([0, 1, 3], new[] { -205, -215, 0 }.Select(x => snap.GetIndexFromContentPosition(new Vector2(x, 0))));
        snap.ScrollToIx(0);

        Player.Press(Middle).Move(Middle - new Vector2(400, 0)).Wait(1);
        Assert.Equal(-500, grid.Node.LocalPosition.X, 0.1f);
        Player.Release(Middle - new Vector2(400, 0)).Wait(2);

        // From -500 the nearest rest is cell 2 at -540, since cell 1 rests at -320.
        Assert.Equal((2, 4), (Transient.GetInt("AT"), Transient.GetInt("OF")));
        Near(Middle, snap.GetChild(2)!.Position);
        Assert.Equal([1, 1, 1.5f, 1], grid.Node.Children.Select(cell => cell.Scale.X));
        snap.TargetIx = 1;
        Player.Wait(1).TapAt(Middle);
        Assert.Equal(["1"], Heard);
    }

    [Fact]
    public void APinchZoomsWithinItsLimitsAndStopsThePanning()
    {
        var content = Box(2000, 2000).Node;
        var view = Player.Show(new ScrollView { Content = content }.Holding(content).With(new ScrollRectZoom(maxScale: 2)));
        content.LocalPosition = new Vector2(100, 50);
        static Vector2 Along(float x) => Middle + new Vector2(x, 0);

        Player.Press(Along(-50)).Press(Along(50), touch: 1);
        MoveFingers(Along(-100), Along(100));
        Near(new Vector2(1.5f), content.Scale);
        // The position grows by the same factor as the scale: 100 * 1.5 = 150 and 50 * 1.5 = 75.
        Near(new Vector2(150, 75), content.LocalPosition);
        MoveFingers(Along(-101), Along(200));
        Near(new Vector2(1.5f), content.Scale);
        // The fingers are now 600 apart after starting at 100, and maxScale holds the result at 2.
        MoveFingers(Along(-300), Along(300));
        Assert.Equal((2, false), (content.Scale.X, view.Vertical));

        Player.Release(Along(300), touch: 1).Release(Along(-300)).Wheel(-30, modifiers: KeyModifiers.Control);
        Assert.Equal((1, true, true), (content.Scale.X, view.Horizontal, view.Vertical));
    }
}
