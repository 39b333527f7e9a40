/*
 * Drives buttons, toggles, sliders and dropdowns through a simulated player and checks the events
 * they raise and what they show. Each test has its own player, and Show puts a control at a fixed
 * place and size, so that the shared points Inside and Outside hit or miss it. Pointer calls on
 * the player are chained in the order a user would make them, and lists of reported values show
 * both what was raised and what was not.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Controls;

public sealed class ControlTests : IDisposable
{
    private static readonly Vector2 Inside = new(100, 50);
    private static readonly Vector2 Outside = new(600, 600);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOnItAndAllowedTo()
    {
        var clicks = 0;
        var group = new CanvasGroup();
        var button = Show(new Button().With(group));
        button.Clicked += () => clicks++;

        // Only the tap counts: one drag is released off the button and the other is pressed off
        // it. The two later taps are refused by the group and then by the button itself.
        _player.TapAt(Inside).Drag(Inside, Outside).Drag(Outside, Inside);
        group.Interactable = false;
        _player.TapAt(Inside);
        (group.Interactable, button.Interactable) = (true, false);
        _player.TapAt(Inside);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonShowsItsStateWithoutChangingItsColour()
    {
        var face = new Image();
        var button = Show(new Button().With(face));
        // The face is white over black, so the red channel equals the opacity.
        void Shows(float opacity) => Assert.Equal(opacity, _player.PixelAt(Inside.X, Inside.Y).R, 0.01f);

        _player.Move(Inside);
        Shows(button.HoverOpacity);
        _player.Press(Inside);
        Shows(button.PressedOpacity);
        // Still held down, but with the pointer elsewhere the button looks at rest.
        _player.Move(Outside);
        Shows(1);

        // A click as quick as a mouse's still shows, for a moment.
        _player.Move(Inside).Press(Inside).Release(Inside);
        Shows(button.PressedOpacity);
        _player.Wait(Control.ShortestPressSeconds);
        Shows(button.HoverOpacity);
        button.Interactable = false;
        Shows(button.DisabledOpacity);
        Assert.Equal(Colour.White, face.Colour);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnUnlessItAllowsNone()
    {
        var (group, mark, changes) = (new ToggleGroup(), new Node(), new List<string>());
        var first = new Toggle { IsOn = true, Group = group };
        var second = new Toggle { Group = group, Checkmark = mark }.Holding(mark);
        first.ValueChanged += on => changes.Add($"first {on}");
        second.ValueChanged += on => changes.Add($"second {on}");
        _player.Show(group.Holding(first.DockTop(80), second.DockBottom(80)));

        // The second tap would leave no toggle on, so it changes nothing and raises no event.
        _player.Tap(second).Tap(second);
        Assert.True(group.ActiveToggle == second && mark.IsActive);
        group.AllowSwitchOff = true;
        _player.Tap(second);

        // The toggle that goes off reports before the one that comes on.
        Assert.Equal(["first False", "second True", "second False"], changes);
        Assert.False(mark.IsActive);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var (fill, handle, values) = (new Node(), new Node().Square(40), new List<float>());
        var slider = new Slider { MinValue = 10, MaxValue = 20, WholeNumbers = true, FillRect = fill, Handle = handle };
        Show(slider.Holding(fill, handle)).ValueChanged += values.Add;

        // 125 of 400 is 0.3125 of the range, or 13.125, which rounds to 13. Fill and handle follow
        // the rounded value: three tenths of 400 is 120.
        _player.TapAt(new Vector2(125, 50));
        Assert.Equal(120, fill.Width, 0.01f);
        Assert.Equal(120, handle.Position.X, 0.01f);
        _player.Drag(new Vector2(125, 50), Outside, frames: 1);
        // Lowering the maximum pulls the value from 20 to 15 and reports it. NaN then becomes the
        // minimum, 10, without a report.
        slider.MaxValue = 15;
        slider.SetValueWithoutNotify(float.NaN);
        slider.Interactable = false;
        _player.TapAt(Inside);

        Assert.Equal([13, 20, 15], values);
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void ADropdownOffersItsOptionsOnScreenAndClosesWithoutAChoice()
    {
        var (caption, chosen) = (new Label(), new List<int>());
        // Twenty options, A to T, so index 15 is P and index 17 is R.
        var options = Enumerable.Range(0, 20).Select(number => $"Option {(char)('A' + number)}").ToList();
        var dropdown = Show(new Dropdown { CaptionLabel = caption, Options = options, Value = 15 }.Holding(caption));
        dropdown.ValueChanged += chosen.Add;

        _player.Tap("Option P").Screenshot("dropdown").Tap("Option R");
        Assert.Equal(("Option R", false), (caption.Text, dropdown.IsOpen));
        // A tap outside closes the list without a choice, and so does deactivating the dropdown
        // while it is open; neither reports a value.
        _player.Tap(dropdown).WaitToSee("Option Q").TapAt(Outside).WaitUntilGone("Option Q", 1);
        _player.Tap(dropdown).WaitToSee("Option Q");
        dropdown.Node.SetActive(false);

        Assert.False(_player.Sees("Option Q"));
        Assert.Equal([17], chosen);
    }

    private T Show<T>(T control) where T : Control => _player.Show(control.At(Alignment.BottomLeft).Sized(400, 100));
}
