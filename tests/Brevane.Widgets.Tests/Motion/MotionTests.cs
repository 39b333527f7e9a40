/*
 * Covers movement over time: curves, easing formulas, animator helpers, spinning nodes and layout
 * transitions. The tests set up a motion, advance the player's clock and compare the position,
 * angle or state with the value worked out for that moment. Tolerances allow for about a frame of
 * drift. Several tests also interrupt a motion by disabling, replaying or redirecting it, since
 * that is where state can be lost or doubled.
 */
namespace Brevane.Widgets.Tests.Motion;

public sealed class MotionTests : WidgetTest
{
    [Fact]
    public void AKeyReplacesOneAtItsTimeAndMultipliersScaleTime()
    {
        var curve = new AnimationCurve3D();
        curve.AddKey(0, Vector3.Zero);
        curve.AddKey(4, Vector3.One);
        curve.AddKey(4, new Vector3(2, 4, 6));
        // Every key is listed once per axis, so two keys give six entries; a third key at time 4
        // would have given nine.
        Assert.Equal([0, 0, 0, 4, 4, 4], curve.GetSortedFramesList()!.Select(key => key.Time));

        curve.Normalise(0.5f);
        // Time 1 now reads the curve at 2, halfway to the key at 4, hence half of (2, 4, 6). The
        // stored key times do not change, as the last assertion shows.
        Assert.Equal(new Vector3(1, 2, 3), curve.Evaluate(1));
        curve.RemoveKey(0);
        Assert.Equal((1, 4), (curve.GetKeyCount(), curve.GetKeyTime(0)));
    }

    [Fact]
    public void TheEasesHaveTheirKnownValues() => Assert.Equal(
        [0.125f, 0.0625f, 0.03125f, 0.015625f, 1 / 32f, 31 / 32f, 1 / 2048f],
        [
            EaseHelpers.InOutQuad(0.25f), EaseHelpers.InOutCubic(0.25f), EaseHelpers.InOutQuart(0.25f),
            EaseHelpers.InOutQuint(0.25f),
            EaseHelpers.InExpo(0.5f), EaseHelpers.OutExpo(0.5f), EaseHelpers.InOutExpo(0),
        ]);

    [Theory]
    [InlineData(CurveAnimator.WrapMode.Once, 100, false)]
    [InlineData(CurveAnimator.WrapMode.Loop, 25, true)]
    [InlineData(CurveAnimator.WrapMode.PingPong, 75, true)]
    public void ACurveAnimatorStopsLoopsOrTurnsBack(CurveAnimator.WrapMode mode, float x, bool playing)
    {
        var animator = Player.Show(new CurveAnimator(1, mode) { PositionCurve = new() { x = Curve.Linear(0, 0, 1, 100) } });
        animator.Play();
        // A second Play must not make the curve advance twice per tick.
        animator.Play();

        Player.Wait(1.25);

        // 1.25 s into a one-second curve, Once rests at 100, Loop is at 25 of its second round,
        // and PingPong has come back to 75.
        Assert.Equal(x, animator.Node.LocalPosition.X, 2f);
        Assert.Equal(playing, animator.Playing);
        animator.DestroyNow();
        // Destroying the animator must remove its handler from the static tick event, or it would
        // outlive the node.
        Assert.Null(AppManager.sigTick);
    }

    [Fact]
    public void AnAnimatorCarriesOnAfterDisablingWithEveryValueBehindItsTriggers()
    {
        var keeper = new PersistAnimatorState();
        var animator = Player.Show(
            new Animator().AddState("Idle").AddState("Run", new Timeline(2)).OnTrigger("Go", "Run").With(keeper));
        animator.SetInt("Lives", 3);
        animator.SetTrigger("Go");
        Player.Wait(1);

        animator.Node.SetActive(false);
        // Changed while the node is off, so the value saved on disabling wins when it comes back:
        // 3, not 0.
        animator.SetInt("Lives", 0);
        animator.Node.SetActive(true);
        Assert.Equal(("Run", 3), (animator.State, animator.GetInt("Lives")));
        // One second into a two-second state.
        Assert.Equal(0.5f, animator.NormalisedTime, 0.02f);

        animator.Node.SetActive(false);
        // With the saved state cleared, enabling starts from the first state again.
        keeper.Clear();
        animator.Node.SetActive(true);
        Assert.Equal("Idle", animator.State);
    }

    [Fact]
    public void RandomRepeatsDoNotDoubleWhenReenabledAndReachTheirBoundEvents()
    {
        var events = new AnimationEventHelper(new("blink", Hear("blink")), new("", Hear("nameless")));
        var blink = new Timeline(0.1f);
        // The empty key must raise nothing, even though an event is bound to it, and an unknown
        // key must be ignored.
        Array.ForEach(["blink", "", "unknown"], key => blink.Signal(0, () => events.SendAnimationEvent(key)));
        var repeats = new PlayAnimationWithRandomDelay(0.9f, 1, "Blink");
        Player.Show(new Animator().AddState("Idle").AddState("Blink", blink).With(events, repeats));

        repeats.Enabled = false;
        repeats.Enabled = true;
        Player.Wait(3.3);

        // With 0.9 to 1 s between blinks, three fit into 3.3 s. A wait left over from before the
        // disabling would add more.
        Assert.Equal(["blink", "blink", "blink"], Heard);
    }

    [Fact]
    public void LikeAnimatorsStartOutOfStep()
    {
        float Start() =>
            Player.Show(new Animator().AddState("Bob", new Timeline(1)).With(new StartAnimAtRandomTime())).NormalisedTime;
        Assert.NotEqual(Start(), Start());
    }

    [Fact]
    public void NodesSpinSteadilyTurnOnRequestAndFaceTheWayTheyGo()
    {
        var (ticked, framed) = (new AutoRotate(90), new AutoRotateUpdate(90, SpinAxis.Up));
        var (arrow, car) = (Player.Show(new TransformRotator(180)), Player.Show(new RotateWithMovement2D()));
        new Node().Holding(ticked, framed).SetParent(null);
        arrow.Rotate(true);
        car.Node.MoveTo(new Vector2(300, 0), 0.5f);

        Player.Wait(1);

        float[] angles = [ticked.Node.Angle, framed.Node.Rotation.Y, arrow.Node.Angle, car.Node.Angle];
        // The car is unturned when facing up, so moving right turns it by -90. Rounding removes
        // the small excess of a frame.
        Assert.Equal([90, 90, 180, -90], angles.Select(angle => MathF.Round(angle)));
    }

    [Fact]
    public void AnInterruptedTransitionRestartsFromTheLastLayoutReached()
    {
        static UITweener.Keyframe At(float x) => new() { AnchoredPosition = new(x, 0) };
        var tweener = Player.Show(new UITweener(new() { ["home"] = At(10), ["right"] = At(210), ["left"] = At(-190) }, "home")
        {
            TransitionSpeed = 2,
        });
        float X() => tweener.Node.AnchoredPosition.X;
        Assert.Equal(10, X());

        tweener.GoToFrame("right");
        // An unknown name must leave the running transition alone.
        tweener.GoToFrame("nowhere");
        Player.Wait(0.25);
        // A speed of 2 takes 0.5 s, so 0.25 s is halfway from 10 to 210.
        Assert.Equal(110, X(), 8f);
        tweener.GoToFrame("left");
        Player.Wait(0.25);
        // The new transition starts from 10, the last layout reached, and not from about 110 where
        // it was interrupted: halfway from 10 to -190 is -90.
        Assert.Equal(-90, X(), 8f);
        Player.Wait(0.5);
        tweener.GoToFrame("home");
        Player.Frames();
        Assert.Equal(-190, X(), 8f);
    }
}
