/*
 * Tests the stack of screens on its own, in a bare player without a story. The constructor shows
 * an empty stack and writes each show and hide that the stack announces into a list, which tests
 * compare with the expected order. PushAll builds the starting stack, lets each slide end and
 * clears that list, so a test sees only its own steps. Much of the checking is about input, which
 * is off during a slide and must come back however the slide ends.
 */
namespace Brevane.Phone.Tests.Shell;

public sealed class ScreenStackTests : IDisposable
{
    private readonly Player _player = new();
    private readonly ScreenManager _stack;
    private readonly List<string> _phases = [];

    public ScreenStackTests()
    {
        _stack = _player.Show(ScreenManager.Build("Stack"));
        ScreenManager.sigScreenShow += (screen, transition) => _phases.Add($"show {screen.Node.Name} {transition}");
        ScreenManager.sigScreenHide += (screen, transition) => _phases.Add($"hide {screen.Node.Name} {transition}");
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void PoppingDownShowsNoneOfTheScreensOnTheWay()
    {
        var screens = PushAll("A", "B", "C", "D");
        // B is not on top, so asking to pop it does nothing.
        _stack.Pop(screens[1]);
        Assert.Empty(_phases);

        _stack.PopTo(screens[0]);
        _player.Wait(0.3);
        _stack.Pop();

        // B and C leave the stack without a show or hide of their own; only the screens at both
        // ends of the way are announced.
        Assert.Equal(["hide D Pop", "show A Pop", "hide A Pop"], _phases);
        Assert.Equal((0, null), (_stack.StackCount, _stack.Screen));
    }

    [Fact]
    public void ScreensSlideSideBySideWithInputOffUntilBothRest()
    {
        var (under, over) = (PushAll("A")[0], Screen("B"));
        _stack.Push(over);
        _player.Wait(0.1);
        Assert.False(Pointer.InputEnabled);
        // After 0.1 s the slide is half done: the new screen's left edge and the old one's right
        // edge meet at 375, half the width of 750.
        Assert.Equal(375, over.Node.WorldRect.XMin, 1f);
        Assert.Equal(375, under.Node.WorldRect.XMax, 1f);

        _player.Wait(0.1);
        Assert.True(Pointer.InputEnabled && over.IsShown && under.IsHidden);
        _stack.Pop();
        // The screen below starts its return one full width to the left, before any time has
        // passed.
        Assert.Equal(-750, under.Node.WorldRect.XMin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AScreenShownAgainWhileItHidesEndsOnScreenWithInputOn(int frames)
    {
        var screens = PushAll("A", "B");
        _stack.Pop();
        // With 0 the push comes in the same frame as the pop, and with 5 the slide back has begun.
        _player.Frames(frames);
        _stack.Push(screens[1]);
        _player.Wait(1);

        Assert.True(Pointer.InputEnabled && screens[1].IsShown && screens[1].Node.IsActiveInTree && screens[0].IsHidden);
        Assert.Equal(Stage.Bounds, screens[1].Node.WorldRect);
    }

    [Fact]
    public void PopToEndsAfterTheCurrentScreenWasCleared()
    {
        var screens = PushAll("A", "B");
        _stack.ClearCurrentScreen();
        // The screen asked for is already the top of the stack but no longer the current one, so
        // the call has to end without popping anything and show it again.
        _stack.PopTo(screens[1]);
        _player.Wait(1);

        Assert.True(screens[1].IsShown && Pointer.InputEnabled);
        Assert.Equal(2, _stack.StackCount);
    }

    [Fact]
    public void AnyRunOfOperationsLeavesOnlyTheTopScreenShownAndInputOn()
    {
        var screens = PushAll("A", "B", "C", "D");
        // The fixed seed repeats the same run each time, so a failure can be reproduced.
        var random = new Random(7);
        for (var step = 1; step <= 2000; step++)
        {
            var screen = screens[random.Next(screens.Length)];
            Action[] operations = [() => _stack.Push(screen), _stack.Pop, () => _stack.Pop(screen), () => _stack.PopTo(screen)];
            operations[random.Next(operations.Length)]();
            // Waits 0 to 5 frames, so many operations arrive while an earlier slide is still
            // going.
            _player.Frames(random.Next(6));
            if (step % 10 != 0)
                continue;

            // Every tenth step gives the slides time to end, as the rule holds only at rest. That
            // makes 200 checks in 2000 steps.
            _player.Wait(0.25);
            Assert.True(Pointer.InputEnabled);
            Assert.All(screens, each => Assert.Equal(_stack.IsScreenActive(each), each.IsShown && each.Node.IsActiveInTree));
        }
    }

    [Fact]
    public void AStackDestroyedInMidSlideGivesInputBack()
    {
        // No wait follows, so the stack is destroyed while the slide is still holding input.
        _stack.Push(Screen("A"));
        _stack.Node.Destroy();
        _player.Frames();
        Assert.True(Pointer.InputEnabled);
    }

    /// <summary>
    /// From A, B, C: pushing A moves it to the top and the count stays 3, while popping C first and
    /// then pushing A leaves B, A.
    /// </summary>
    [Theory]
    [InlineData(ScreenAction.Action.Push, "A", 3)]
    [InlineData(ScreenAction.Action.Pop, "B", 2)]
    [InlineData(ScreenAction.Action.PopTo, "A", 1)]
    [InlineData(ScreenAction.Action.PopAndPush, "A", 2)]
    public void AButtonDrivesItsStackTowardsAPublishedScreen(ScreenAction.Action operation, string top, int count)
    {
        var screens = PushAll("A", "B", "C");
        Transient.SetObject("TARGET", screens[0]);
        // The button sits on the top screen and is given no stack, so it has to find the one it
        // belongs to.
        new Template<ScreenAction>(action =>
        {
            (action.Operation, action.ScreenId) = (operation, "TARGET");
            return Button("Go", () => { }).With(action);
        }).Instantiate(screens[2].Node);

        _player.Tap("Go").Wait(0.5);

        Assert.Equal((top, count), (_stack.Screen!.Node.Name, _stack.StackCount));
    }

    [Fact]
    public void AnAnimatedScreenHoldsInputUntilItsClipsEnd()
    {
        var screen = new Template<ScreenComponent>(screen =>
        {
            var relay = new ScreenComponentAction { Screen = screen };
            // The end of each clip tells the screen that it is shown or hidden; the stack waits
            // for that instead of timing a slide. "Out" can start only from "In".
            var animator = new Animator().AddState("Rest")
                .AddState("In", new Timeline(1).AtEnd(relay.ScreenShowCompleted)).OnBool("Show", true, "In", from: "Rest")
                .AddState("Out", new Timeline(1).AtEnd(relay.ScreenHideCompleted)).OnBool("Show", false, "Out", from: "In");
            return new Node().With(animator, relay);
        }).Instantiate(_stack.OffScreenParent);

        _stack.Push(screen);
        // The clip lasts 1 s, so the checks at 0.9 s and 1.1 s fall on either side of its end.
        _player.Wait(0.9);
        Assert.True(screen.IsShowing && !Pointer.InputEnabled);
        _player.Wait(0.2);
        Assert.True(screen.IsShown && Pointer.InputEnabled);

        _stack.Pop();
        _player.Wait(0.9);
        Assert.True(screen.IsHiding && !Pointer.InputEnabled);
        _player.Wait(0.2);
        Assert.True(screen.IsHidden && Pointer.InputEnabled);
    }

    /// <summary>
    /// The name goes to the node, where the list of phases and the checks read it.
    /// </summary>
    private AppScreen Screen(string name) => new Template<AppScreen>(_ => new Node(), name).Instantiate(_stack.OffScreenParent);

    private AppScreen[] PushAll(params string[] names)
    {
        var screens = Array.ConvertAll(names, Screen);
        foreach (var screen in screens)
        {
            _stack.Push(screen);
            // Longer than a slide, so each screen rests before the next one is pushed.
            _player.Wait(0.3);
        }

        _phases.Clear();
        return screens;
    }
}
