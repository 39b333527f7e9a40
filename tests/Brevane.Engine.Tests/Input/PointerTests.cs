/*
 * Drives a test player with presses, moves and keys and checks which pointer calls reach the
 * components, in what order and in which frame. Each test starts from a page that can be dragged
 * and holds a button; Dragger and Clicker write their calls to one shared list, which the tests
 * compare as text. The page must have been still for Pointer.SettleSeconds before a press on it
 * counts, so the constructor waits that long, and tests that move or reveal something wait again
 * or check the refusal.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Input;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of a 750 by 1334 stage, and so of the button, which reaches 100 units to each
    /// side of it.
    /// </summary>
    private static readonly Vector2 Middle = new(375, 667);

    private readonly Player _player = new();
    private readonly List<string> _calls = [];

    public PointerTests()
    {
        // The image inside the button is what a press hits, and it handles nothing itself, so the
        // calls must bubble up to the Clicker, and drags further up to the Dragger.
        _player.Show(new Dragger(_calls).With(new Image()).Holding(
            new Clicker(_calls).Square(200).Named("Button").Holding(new Image { Description = "Target" })));
        _player.Wait(Pointer.SettleSeconds);
    }

    private string Calls => string.Join(" ", _calls);

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Both events are queued before any frame runs. The press takes the first frame and the
    /// release the second, where the touch is still listed as ended; it is gone in the third.
    /// </summary>
    [Fact]
    public void APressAndReleaseQueuedTogetherArriveInDifferentFramesAndBubble()
    {
        _player.Runtime.Input.Press(Middle);
        _player.Runtime.Input.Release(Middle);

        _player.Frames();
        Assert.Equal(("enter down", true), (Calls, Pointer.WentDown));
        _player.Frames();
        Assert.Equal(("enter down up click", TouchPhase.Ended), (Calls, Pointer.Touches[0].Phase));
        _player.Frames();
        Assert.Empty(Pointer.Touches);
    }

    /// <summary>
    /// A vertical drag is wanted by the Dragger, so the button gets its up without a click before
    /// the drag begins. 60 sideways is wanted by nobody and ends on the button, so it clicks; 300
    /// sideways leaves the button and does not.
    /// </summary>
    [Theory]
    [InlineData(0, 60, "enter down up begin end")]
    [InlineData(60, 0, "enter down up click")]
    [InlineData(300, 0, "enter down exit up")]
    public void ADragThatSomeoneWantsCancelsTheClick(float x, float y, string expected)
    {
        _player.Drag(Middle, Middle + new Vector2(x, y));
        Assert.Equal(expected, Calls);
    }

    /// <summary>
    /// One round of calls means that the first tap was refused and the second taken; two rounds
    /// mean that both were taken.
    /// </summary>
    [Theory]
    [InlineData("appears", "down up click")]
    [InlineData("is uncovered", "down up click")]
    [InlineData("was there", "down up click down up click")]
    [InlineData("slides under", "down up click")]
    [InlineData("slides under, followed by eye", "down up click down up click")]
    [InlineData("shivers", "down up click down up click")]
    public void WhatHasJustComeUnderTheFingerTakesNoPress(string how, string expected)
    {
        // The first tap comes a frame after the button has come under the resting finger, the second once it has settled.
        var button = SceneHost.FindByName("Button")!;
        _player.Move(Middle);
        if (how == "appears")
        {
            _player.Runtime.Run(() => button.SetActive(false));
            // A frame runs between hiding and showing, so the button is really gone for a while
            // before it comes back.
            _player.Frames().Runtime.Run(() => button.SetActive(true));
        }
        else if (how == "is uncovered")
        {
            // The cover is itself left to settle first, so that its removal is the one recent
            // change.
            var cover = _player.Show(new Image());
            _player.Wait(Pointer.SettleSeconds).Runtime.Run(cover.Node.DestroyNow);
        }
        else if (how.StartsWith("slides under", StringComparison.Ordinal) || how == "shivers")
        {
            // As a row does when its list scrolls under a finger that has not moved; a shiver of a few pixels is no move.
            var target = SceneHost.FindByName("Button")!.Subtree().Select(node => node.Get<Image>()).Last(image => image is not null)!;
            target.TakesPressesWhileMoving = how.EndsWith("by eye", StringComparison.Ordinal);
            // Moved by 60, the button still reaches from 335 to 535 and so stays under the finger
            // at 375.
            _player.Runtime.Run(() => button.AnchoredPosition = new Vector2(how == "shivers" ? 4 : 60, 0));
        }
        _player.Frames();
        _calls.Clear();

        Tap();
        _player.Wait(Pointer.SettleSeconds);
        Tap();
        // Hover calls are left out, since they depend on how the button came under the finger and
        // not on whether the press was taken.
        Assert.Equal(expected, string.Join(" ", _calls.Where(call => call is not ("enter" or "exit"))));

        // A hasty finger's, which does not wait for what is under it.
        void Tap()
        {
            _player.Runtime.Input.Press(Middle);
            _player.Frames().Release(Middle);
        }
    }

    [Theory]
    [InlineData("slides off", 0)]
    [InlineData("slides off", 3)]
    [InlineData("fades out", 0)]
    [InlineData("fades out", 3)]
    [InlineData("stops taking the pointer", 3)]
    public void WhatACoverHasJustLeftBareTakesNoPress(string how, float landsOff)
    {
        // A cover over the button goes while the finger rests on it; the next tap lands where it rested, or a
        // little beside, as a finger's does when it is lifted and put down again.
        var cover = _player.Show(new CanvasGroup().With(new Image()));
        _player.Move(Middle).Wait(Pointer.SettleSeconds);
        _player.Runtime.Run(() =>
        {
            // The cover is as wide as the page, 750, so a slide of 800 takes it clear of the
            // landing spot.
            if (how == "slides off")
                Tween.Value(cover, 0, 800, 0.2f, x => cover.Node.AnchoredPosition = new Vector2(x, 0));
            else if (how == "fades out")
                cover.FadeTo(0, 0.2f).Then(() => cover.Node.SetActive(false));
            else
                cover.BlocksRaycasts = false;
        });
        var landing = Middle + new Vector2(landsOff, 0);
        // Waits, for at most a second, until the cover no longer takes the hit. The node hit is
        // normally the image inside the button, hence the test for being within it.
        _player.WaitUntil(() => Pointer.HitTest(landing)?.Name is "Button" or null || Pointer.HitTest(landing)!.IsWithin(SceneHost.FindByName("Button")!), 1);
        // Two more frames keep the first tap well short of the settling time, so it must be
        // refused; the tap after the wait gives the one click expected.
        _player.Frames(2);
        _calls.Clear();

        Tap();
        _player.Wait(Pointer.SettleSeconds);
        Tap();
        Assert.Equal("down up click", string.Join(" ", _calls.Where(call => call is not ("enter" or "exit"))));

        void Tap()
        {
            _player.Runtime.Input.Press(landing);
            _player.Frames().Release(landing);
        }
    }

    /// <summary>
    /// The press under way is closed with an up and an exit but no click, and the whole tap that
    /// follows adds nothing to the list.
    /// </summary>
    [Fact]
    public void SwitchingInputOffEndsAPressWithoutAClick()
    {
        _player.Press(Middle);
        Pointer.InputEnabled = false;
        _player.Release(Middle).TapAt(Middle);
        Assert.Equal("enter down up exit", Calls);
    }

    /// <summary>
    /// The target is found by its image's description. A cover at 0.3 lets it be seen but still
    /// takes the pointer, so the tap gives up after 0.1 seconds; once the cover stops blocking, the
    /// tap goes through although the cover is still drawn.
    /// </summary>
    [Fact]
    public void ATapByTextFailsWhileItsTargetIsCovered()
    {
        var cover = _player.Show(new CanvasGroup { Alpha = 0.3f }.With(new Image()));
        Assert.Throws<PlayException>(() => _player.Tap("Target", seconds: 0.1));

        cover.BlocksRaycasts = false;
        _player.Tap("Target");
        Assert.Contains("click", _calls);
    }

    /// <summary>
    /// Moved by -500 the button spans -225 to -25, wholly off the screen. Moved by -300 it spans
    /// -25 to 175, and its centre at 75 can still be tapped.
    /// </summary>
    [Theory]
    [InlineData(-500, false)]
    [InlineData(-300, true)]
    public void ATapByTextFailsWhileItsTargetIsOffScreen(float x, bool reached)
    {
        SceneHost.FindByName("Button")!.AnchoredPosition = new Vector2(x, 0);
        _player.Wait(Pointer.SettleSeconds);

        // Recording the exception instead of expecting it lets one assertion cover both outcomes:
        // no exception goes with a click, and an exception with none.
        var tap = Record.Exception(() => _player.Tap("Target", seconds: 0.1));

        Assert.Equal((reached, reached), (tap is null, _calls.Contains("click")));
    }

    [Fact]
    public void EachBackPressGetsItsOwnFrameAndRepeatsAreDropped()
    {
        _player.Runtime.Input.KeyDown(Key.Back);
        _player.Runtime.Input.KeyDown(Key.Back);
        _player.Runtime.Input.KeyDown(Key.Back, repeat: true);
        // Select is lazy, so the four frames run when ToList is called below, after the keys have
        // been queued. Each real press takes a frame of its own and the repeat takes none.
        var pressed = Enumerable.Range(0, 4).Select(_ =>
        {
            _player.Frames();
            return Keyboard.BackPressed;
        });
        Assert.Equal([true, true, false, false], pressed.ToList());
    }

    private sealed class Clicker(List<string> calls) : Component, IClickHandler, IPressHandler, IHoverHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => calls.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => calls.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => calls.Add("down");

        public void OnPointerUp(PointerEvent pointer) => calls.Add("up");

        public void OnPointerClick(PointerEvent pointer) => calls.Add("click");
    }

    private sealed class Dragger(List<string> calls) : Component, IDragHandler
    {
        /// <summary>
        /// Claims vertical drags alone; sideways movement is declined, which leaves the press with
        /// the button.
        /// </summary>
        public bool WantsDrag(PointerEvent pointer) => pointer.DragAxis == Axis.Vertical;

        public void OnBeginDrag(PointerEvent pointer) => calls.Add("begin");

        /// <summary>
        /// Not recorded, so the expected text does not depend on how many moves a drag is split
        /// into.
        /// </summary>
        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => calls.Add("end");
    }
}
