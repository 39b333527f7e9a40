/*
 * Drives touch gestures, drag and drop, and hit blocking with simulated fingers, then checks the
 * reported steps and where things come to rest. A drag passes through three stages that the tests
 * walk in order: a press, a move long enough to start it, and a release that either drops the item
 * on a receiver or just sends it home. The item being dragged is held in static members of
 * DraggableItem, so a drag has to end with them cleared.
 */
namespace Brevane.Widgets.Tests.Gestures;

public sealed class GestureTests : WidgetTest
{
    private static readonly Vector2 Right = new(100, 0);

    [Theory]
    [InlineData(false, -100)]
    [InlineData(true, -0.25f)]
    public void OneFingerReportsItsMoveReversed(bool objectSpace, float x)
    {
        // Steps are summed, so the result does not depend on how many frames the drag is spread
        // over.
        var moved = Vector2.Zero;
        Player.Show(new TouchGestures { UseObjectSpace = objectSpace, sigMove = step => moved += step }.Square(400));
        Player.Drag(Middle, Middle + Right);
        // The sign is opposite to the finger's move. In object space the step is divided by the
        // size: -100 / 400 = -0.25.
        Near(new Vector2(x, 0), moved);
    }

    [Fact]
    public void TwoFingersPinchAndTwistAndTheLastToLiftEndsTheTouch()
    {
        var (scale, angle, moved) = (1f, 0f, Vector2.Zero);
        Player.Show(new TouchGestures
        {
            sigScale = ratio => scale *= ratio,
            sigRotate = degrees => angle += degrees,
            sigMove = step => moved += step,
            sigTouchDown = down => Heard.Add($"{down}"),
        });

        Player.Press(Middle - Right).Press(Middle + Right, touch: 1);
        Assert.Equal((1, 0), (scale, angle));
        MoveFingers(Middle + new Vector2(0, 200), Middle - new Vector2(0, 200));
        // The fingers go from 200 apart on a level line to 400 apart on an upright one: a ratio of
        // 2 and a quarter turn. Their midpoint stays put, and no move is reported.
        Near(new Vector2(2, 90), new Vector2(scale, angle));
        Assert.Equal(Vector2.Zero, moved);

        // Lifting one of two fingers does not end the touch; "False" comes only with the last.
        Player.Release(Pointer.Position);
        Assert.Equal(["True"], Heard);
        Player.Release(Middle, touch: 1).Wheel(1, modifiers: KeyModifiers.Control);
        Assert.Equal(["True", "False"], Heard);
        Assert.True(scale > 2.1f);
    }

    [Theory]
    [InlineData(false, true, 3, -12, true)]
    [InlineData(false, true, 15, 12, false)]
    [InlineData(true, true, -11, 0, true)]
    [InlineData(true, false, 0, 50, false)]
    [InlineData(false, false, 50, 50, false)]
    public void ADragStartsOnlyAlongAnAllowedAxis(bool horizontal, bool vertical, int dx, int dy, bool starts)
    {
        Player.Show(Box().With(new DraggableItem
        {
            StartDragHorizontal = horizontal,
            StartDragVertical = vertical,
            sigDragStart = _ => Heard.Add("start"),
            sigDragEnd = _ => Heard.Add("end"),
        }));
        // A single frame makes the whole offset one step, so the direction is judged on it at
        // once. With (15, 12) the larger part is horizontal, which is not allowed there, so the 12
        // upwards does not count.
        Player.Drag(Middle, Middle + new Vector2(dx, dy), frames: 1);
        Assert.Equal(starts ? ["start", "end"] : [], Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemIsDroppedOnlyOverAReceiverAndThenFliesHome(bool leavesAgain)
    {
        var (tray, item) = (Box().At(Alignment.Top), new DraggableItem());
        var receiver = new DragReceiver(
            (dropped, _, node) => Heard.Add($"{dropped == item && node == item.Node}"), new DragTint(tray, Blue, Red));
        // The tall gap gives the list something to scroll, so the unchanged scroll position below
        // shows that the drag went to the item alone.
        var list = Ui.Scroller(Ui.Column().Holding(Ui.Gap(3000))).Holding(tray.With(receiver), Box(100, 100).With(item));
        Player.Show(list);
        var overTray = Middle + new Vector2(0, 560);

        // The move of 11 starts the drag; the next one carries the item over the tray.
        Player.Press(Middle).Move(Middle + new Vector2(0, 11)).Move(overTray).Wait(0.3);
        Near(overTray, item.Node.Position);
        Assert.Equal((Red, 1), (tray.Colour, list.VerticalNormalizedPosition));
        var end = leavesAgain ? Middle + Right : overTray;
        Player.Move(end).Frames().Release(end).Wait(0.3);

        Assert.Equal(leavesAgain ? [] : ["True"], Heard);
        Near(Middle, item.Node.Position);
        Assert.Equal((Blue, null, true), (tray.Colour, DraggableItem.DraggedItem, list.Enabled));
    }

    [Fact]
    public void AStandInSlidesSidewaysAndOneCaughtOnItsWayBackStillEndsAtHome()
    {
        var ghost = Box(50, 50);
        var item = new DraggableItem { DraggedItemTemplate = ghost, StartDragHorizontal = true, LockHorizMovement = true };
        Player.Show(new Node().Holding(Box().With(item), ghost));
        Assert.False(ghost.Node.IsActive);

        Player.Press(Middle).Move(Middle + new Vector2(300, 70));
        // With the lock on, only the horizontal part of the move is followed and the 70 upwards is
        // dropped.
        Near(Middle + new Vector2(300, 0), ghost.Node.Position);
        Player.Release(Middle + new Vector2(300, 70)).Press(Middle).Move(Middle + Right).Wait(0.3);
        Assert.Same(ghost.Node, DraggableItem.DraggedObject);
        Player.Release(Middle + Right).Wait(0.3);

        Near(Middle, ghost.Node.Position);
        Assert.False(ghost.Node.IsActive);
    }

    [Fact]
    public void AnInvisibleTargetShieldsWhatItCovers()
    {
        Player.Show(Box().Tappable(Hear("tap")));
        var shield = Player.Show(new RaycastTarget());
        Player.TapAt(Middle);
        Assert.Equal((0, Colour.White), (Heard.Count, Pixel()));
        // Once the flag is off the same tap passes through to the box.
        shield.RaycastTarget = false;
        Player.TapAt(Middle);
        Assert.Single(Heard);
    }
}
