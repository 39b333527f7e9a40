/*
 * Checks eases, tweens, animators and curves by the values they reach at chosen moments. xUnit
 * makes a new instance for each test, so each has its own Player, whose simulated clock moves as
 * frames are run; waits within a test add up. Disposing the player also fails the test on an
 * unexpected logged error.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void EveryEaseLeavesItsStartAndLandsWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A punch ends where it began, at 0. The thousand small steps below catch a jump
            // between the ends.
            Assert.Equal((0, ease == Ease.Punch ? 0 : 1), (ease.Apply(0), ease.Apply(1)));
            Assert.All(Enumerable.Range(0, 1000), i => Assert.InRange(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f), -0.05, 0.05));
        }
        Assert.Equal((0.25f, 0.75f, 0.125f), (Ease.InQuad.Apply(0.5f), Ease.OutQuad.Apply(0.5f), Ease.InOutQuad.Apply(0.25f)));
    }

    [Fact]
    public void ADelayedPingPongGoesThereAndBackAndCompletesOnce()
    {
        var (value, completions) = (-1f, 0);
        Tween.Value(null, 0, 10, 1, now => value = now).Delayed(1).PingPong(1).Then(() => completions++);

        // Total time runs 0.5, 1.5, 2.25 and 7.25 s. The first is within the delay, so the setter
        // has not run and -1 stands; at 2.25 s the value is a quarter of the way back, 7.5.
        foreach (var (seconds, expected) in new[] { (0.5, -1.0), (1, 5), (0.75, 7.5), (5, 0) })
        {
            _player.Wait(seconds);
            Assert.Equal(expected, value, 2);
        }
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ASmoothTweenIsSlowedByALongFrameWhereAPlainOneSkipsAhead()
    {
        var (plain, smooth) = (0f, 0f);
        Tween.Value(null, 0, 1, 0.5f, now => plain = now);
        Tween.Value(null, 0, 1, 0.5f, now => smooth = now).Smooth();

        _player.FrameSeconds = 0.6;
        _player.Frames();
        // From the one 0.6 s frame the plain tween takes a third of a second, 2/3 of its length,
        // and the smooth one two normal frames.
        Assert.Equal(2 / 3f, plain, 0.001f);
        Assert.Equal(4 * Clock.FrameSeconds, smooth, 0.001f);
        _player.FrameSeconds = Clock.FrameSeconds;
        _player.Wait(0.5);
        Assert.Equal(1, smooth);
    }

    [Fact]
    public void ALoopStartsEachPassAfreshAndAPunchSettlesWhereItBegan()
    {
        var (value, completions) = (-1f, 0);
        var node = _player.Show(new Node());
        Tween.Value(null, 0, 10, 1, now => value = now).Looping(2).Then(() => completions++);
        node.Punch(2, 1);

        _player.Wait(1 / 6.0);
        Assert.InRange(node.Scale.X, 1.9f, 2);
        _player.Wait(1 / 3.0);
        Assert.Equal(5, value, 2);
        // At 1.25 s the second pass is a quarter done, so the value is 2.5.
        _player.Wait(0.75);
        Assert.Equal(2.5, value, 2);
        _player.Wait(1);

        Assert.Equal((10f, 1, Vector2.One), (value, completions, node.Scale));
    }

    [Fact]
    public void ATweenEndsSilentlyByIdByOwnerAndWithItsOwner()
    {
        var (first, second) = (_player.Show(new Image()), _player.Show(new Image()));
        var ended = new List<string>();
        // Cancelling a tween or destroying its owner drops its callback too, so only the last one
        // reports.
        Tween.Cancel(Tween.After(null, 1, () => ended.Add("by id")).Id);
        first.FadeTo(0, 1).Then(() => ended.Add("by owner"));
        second.FadeTo(0, 1).Then(() => ended.Add("destroyed"));
        Tween.After(null, 1, () => ended.Add("untouched"));

        Tween.CancelAll(first.Node);
        second.Node.Destroy();
        _player.Wait(2);

        Assert.Equal(["untouched"], ended);
    }

    [Fact]
    public void AnAnimatorFollowsItsParametersAndRaisesEachSignalOncePerPass()
    {
        var (pose, ends, beats) = (0f, 0, 0);
        var animator = _player.Show(new Animator().AddState("Hidden")
            .AddState("Show", new Timeline(1).Track(t => pose = t).AtEnd(() => ends++))
            .AddState("Idle", new Timeline(1, loops: true).Signal(0.5f, () => beats++))
            .OnBool("Show", true, "Show", from: "Hidden").OnTrigger("Rest", "Idle"));

        animator.SetBool("Show", true);
        _player.Wait(0.5);
        Assert.Equal(0.5, pose, 2);
        _player.Wait(3);
        animator.SetTrigger("Rest");
        _player.Wait(3);

        // Pose holds at 1 after Show ends. Idle signals at 0.5, 1.5 and 2.5 s, and the trigger is
        // spent by its transition, so it reads false.
        Assert.Equal((1f, 1, 3, "Idle", false), (pose, ends, beats, animator.State, animator.GetBool("Rest")));
    }

    [Fact]
    public void ACurveFollowsItsTangentsAndStaysLevelOutsideItsKeys()
    {
        var line = Curve.Linear(1, 10, 3, 30);
        Assert.Equal([10, 15, 30], [line.Evaluate(0), line.Evaluate(1.5f), line.Evaluate(9)]);
        // Level tangents at both keys give 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, Curve.EaseInOut(0, 0, 1, 1).Evaluate(0.25f));
    }
}
