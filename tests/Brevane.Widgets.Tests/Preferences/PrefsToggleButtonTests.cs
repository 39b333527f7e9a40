/*
 * Checks a toggle that keeps its state in a stored preference or a transient flag and can be
 * worked by a button or a slider. xUnit builds a new instance for each case, so each gets its own
 * player, disposed afterwards.
 */
using Brevane.Widgets.Preferences;

namespace Brevane.Widgets.Tests.Preferences;

public sealed class PrefsToggleButtonTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    public void AStoredValueWinsOverTheDefaultAndAClickFlipsIt(bool? stored, bool startsOn)
    {
        if (stored is { } value)
        {
            PrefsManager.SetBool("hints", value);
        }

        var toggle = new PrefsToggleButton { Pref = "hints", DefaultValue = true, OnObject = new Node() };
        _player.Show(new Image().With(new Button(), toggle).Holding(toggle.OnObject));
        // With nothing stored, the default is also written to the preferences, not just shown.
        Assert.Equal((startsOn, startsOn), (PrefsManager.GetBool("hints"), toggle.OnObject.IsActive));

        _player.Tap(toggle.Node);
        Assert.Equal((!startsOn, !startsOn), (PrefsManager.GetBool("hints"), toggle.OnObject.IsActive));

        PrefsManager.SetBool("hints", startsOn);
        // The toggle follows a change made directly in the preferences, without a click.
        Assert.Equal(startsOn, toggle.IsOn);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.7f, false)]
    public void ADraggedSliderSnapsToItsStateOnRelease(float share, bool expected)
    {
        var slider = new Slider();
        _player.Show(new Image().With(slider, new PrefsToggleButton { TransientFlag = "HINTS" }));

        _player.Drag(new Vector2(10, 600), new Vector2(Stage.Width * share, 600));

        // Both the flag and the slider snap to an end: 0.8 goes to 1 and 0.7 back to 0.
        Assert.Equal((expected, expected ? 1 : 0), (Transient.GetBool("HINTS"), slider.Value));
    }

    [Fact]
    public void AHeldSliderIsLetGoWhenInputIsSwitchedOff()
    {
        var (slider, toggle) = (new Slider(), new PrefsToggleButton());
        _player.Show(new Image().With(slider, toggle));
        toggle.OnPointerDown(default!);
        slider.Value = 0.8f;
        // While the pointer is down the slider keeps its in-between value.
        Assert.Equal(0.8f, slider.Value);

        // No release event is sent; switching input off has to count as one, so 0.8 snaps to 1.
        Pointer.InputEnabled = false;

        Assert.Equal(1, slider.Value);
    }
}
