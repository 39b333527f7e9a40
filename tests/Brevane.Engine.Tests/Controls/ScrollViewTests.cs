/*
 * Checks how a ScrollView moves its content under drags, flings, the wheel and a scrollbar. The
 * constructor shows one clipped view over content 5000 high, and the tests read the content's
 * anchored position as Offset, which is 0 at the start and grows towards the end. Waiting after a
 * gesture lets coasting or springing back finish, so that the resting place can be checked.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Controls;

public sealed class ScrollViewTests : IDisposable
{
    /// <summary>
    /// The furthest offset: the content's height less the view's.
    /// </summary>
    private const float Range = 5000 - Stage.ReferenceHeight;

    private readonly Player _player = new();
    private readonly Node _content = new Node("Content").DockTop(5000);
    private readonly ScrollView _view;

    public ScrollViewTests() => _view = _player.Show(new ScrollView { Content = _content }.With(new Clip()).Holding(_content));

    private float Offset => _content.AnchoredPosition.Y;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheContentFollowsADragWithoutClickingAndCoastsAfterAFling()
    {
        var button = new Button();
        button.Clicked += () => Assert.Fail("A drag is not a click.");
        _content.Holding(button);

        // Without a fling the content moves just as far as the pointer, 300, and stays there.
        _player.Drag(At(200), At(500)).Wait(1);
        Assert.Equal(new Vector2(0, 300), Vector2.Round(_content.AnchoredPosition));

        _player.Drag(At(200), At(500), fling: true).Wait(0.3);
        // The two drags alone make 600, so the rest is coasting.
        Assert.True(Offset > 800);
        _player.Press(At(200));
        // A press catches the moving content, which must then stand still.
        var caught = Offset;
        _player.Wait(1);
        Assert.Equal(caught, Offset);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -250, -100, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -400, -400, -400)]
    public void PullingPastTheStart(ScrollMovement movement, float least, float most, float rest)
    {
        _view.Movement = movement;

        // The pointer pulls 400 past the start. Unrestricted content follows all the way and
        // stays, clamped content does not move, and elastic content gives way in part and returns
        // on release.
        _player.Press(At(900)).Move(At(700)).Move(At(500)).Wait(1);
        Assert.InRange(Offset, least, most);
        _player.Release(At(500)).Wait(1);
        Assert.Equal(rest, Offset, 0.1f);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void AFlingIntoTheEndComesToRestThereAndStopsDrawing(ScrollMovement movement)
    {
        (_view.Movement, _view.Velocity) = (movement, new Vector2(0, 20000));

        _player.Wait(2).Draw();

        Assert.Equal(Range, Offset, 0.1f);
        // Draw answers whether there was anything new to draw; content at rest must not keep
        // asking for frames.
        Assert.False(_player.Frames().Draw());
    }

    [Fact]
    public void ContentShiftedDuringADragStaysShiftedAndAddsNoSpeed()
    {
        _player.Press(At(200)).Move(At(300)).Wait(1);
        // The offset is 100 from the drag, 1000 from this shift and 1 from the last move. Taken
        // for pointer movement, the shift would fling the content on release.
        _content.AnchoredPosition += new Vector2(0, 1000);
        _player.Move(At(301)).Release(At(301)).Wait(2);

        Assert.Equal(1101, Offset, 10f);
    }

    [Fact]
    public void TheWheelStopsAtTheEndsAndTheSwitchesAreHonoured()
    {
        _player.Wheel(3).Wait(1);
        Assert.Equal(0, Offset, 0.1f);
        // Two notches move 280, so one is 140. The wheel turned the other way stops at 0.
        _player.Wheel(-2).Wait(1);
        Assert.Equal(280, Offset, 0.1f);

        (_view.Interactable, _view.CanDrag) = (false, false);
        _player.Wheel(-2).Drag(At(200), At(500));
        Assert.Equal(280, Offset, 0.1f);
    }

    [Fact]
    public void TheScrollbarShowsAndSetsThePositionAndHidesWhenAllFits()
    {
        var (handle, reports) = (new Node(), new List<float>());
        var bar = new Scrollbar { Handle = handle }.Fill(new Insets(Left: 700)).Holding(handle);
        _view.Holding(bar).VerticalScrollbar = bar;
        _view.ValueChanged += position => reports.Add(position.Y);

        _view.VerticalNormalizedPosition = 0.5f;
        _player.Frames(3);
        // One change gives one report, although three frames pass.
        Assert.Equal([0.5f], reports);
        Assert.Equal(Stage.Height / 2, handle.WorldRect.Centre.Y, 0.1f);
        _player.Drag(handle.WorldRect.Centre, new Vector2(720, 1));
        Assert.Equal(Range, Offset, 0.1f);

        // Content lower than the view has nowhere to scroll, so it returns to the start and the
        // bar hides.
        _content.Height = 500;
        _player.Wait(1);
        Assert.Equal(0, Offset, 0.1f);
        Assert.False(bar.Node.IsActive);
    }

    [Fact]
    public void ANestedViewTakesOnlyTheGesturesAlongItsOwnAxis()
    {
        var strip = new Node().At(Alignment.Left).Sized(3000, 800);
        _content.Holding(new ScrollView { Content = strip, Horizontal = true, Vertical = false }.DockTop(1334).Holding(strip));

        // The first drag runs mostly sideways, so the strip takes it and its 20 upwards are not
        // passed on. The outer view gets the upright drag of 100 and one wheel notch of 140: 240.
        _player.Drag(new Vector2(600, 600), new Vector2(400, 620)).Drag(At(600), At(700)).Wheel(-1).Wait(1);

        Assert.Equal(-200, strip.AnchoredPosition.X, 20f);
        Assert.Equal(240, Offset, 20f);
    }

    private static Vector2 At(float y) => new(300, y);
}
