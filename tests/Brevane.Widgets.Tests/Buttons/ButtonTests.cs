/*
 * Drives push, double-tap, hold and animated buttons with a simulated pointer and checks what they
 * report and how they look. Handlers write to the shared list Heard, so an assertion on it covers
 * the order and the number of events at once. ShowPushButton sets up the push button cases; the
 * other tests build their button in place.
 */
namespace Brevane.Widgets.Tests.Buttons;

public sealed class ButtonTests : WidgetTest
{
    private static readonly Vector2 Outside = new(10);
    private static readonly PushButtonPreset Preset = new() { TopColor = Red, DisabledTopColor = Blue };

    [Fact]
    public void APushButtonSinksOnlyUnderThePointerAndAReleaseOutsideIsNoClick()
    {
        var push = ShowPushButton();
        push.sigPointerUp += _ => Heard.Add("up");
        float Face() => push.Label.Node.Position.Y;
        var rest = Face();

        Player.Press(Middle);
        Assert.True(Face() < rest);
        Player.Move(Outside);
        Assert.Equal(rest, Face());
        Player.Move(Middle);
        Assert.True(Face() < rest);
        Player.Move(Outside).Release(Outside).TapAt(Middle);

        // The first up belongs to the release outside, which brings no click; the tap that follows
        // gives the other three, with up ahead of the click.
        Assert.Equal(["up", "up", "click", "any click"], Heard);
        Assert.Equal(rest, Face());
    }

    /// <summary>
    /// The face rests at half the shadow's height and is pressed to 0.15 of it below zero: 14 gives
    /// 7 and -2.1, 40 gives 20 and -6.
    /// </summary>
    [Theory]
    [InlineData(14, 7, -2.1)]
    [InlineData(40, 20, -6)]
    public void APushButtonsFaceTravelsByItsShadowsHeight(float shadowHeight, float rest, float pressed)
    {
        var push = ShowPushButton();
        var (shadow, face) = (push.Button.Node.Children[0].Children[0], push.Button.Node.Children[0].Children[1]);
        shadow.SizeDelta = shadow.SizeDelta with { Y = shadowHeight };

        Player.Press(Middle);
        Assert.Equal(pressed, face.AnchoredPosition.Y, tolerance: 0.01);
        Player.Release(Middle);
        Assert.Equal(rest, face.AnchoredPosition.Y, tolerance: 0.01);
    }

    [Fact]
    public void APushButtonThatActsOnThePressClicksOnce()
    {
        ShowPushButton(activateOnDown: true);
        Player.Press(Middle);
        Assert.Equal(["click", "any click"], Heard);
        Player.Release(Middle);
        Assert.Equal(2, Heard.Count);
    }

    [Theory]
    [InlineData("fake", true)]
    [InlineData("forced", true)]
    [InlineData("really", false)]
    public void ADisabledLookStopsClicksOnlyWhenTheButtonIsReallyOff(string how, bool clicks)
    {
        var push = ShowPushButton();
        Near(Red, Pixel(x: 200));

        (push.FakeDisabled, push.ForceDisabled, push.Button.Interactable) = (how == "fake", how == "forced", how != "really");
        Player.TapAt(Middle);

        Near(Blue, Pixel(x: 200));
        Assert.Equal(clicks, Heard.Contains("click"));
    }

    [Theory]
    [InlineData(0.1, "tap", "double")]
    [InlineData(0.6, "tap", "alone", "tap", "alone")]
    public void TwoTapsAreADoubleTapOnlyInQuickSuccession(double gap, params string[] expected)
    {
        Player.Show(Box().With(
            new DoubleTapButton
            {
                onClick = Hear("tap"),
                onDoubleClick = Hear("double"),
                onAfterDoubleClickDelay = Hear("alone")
            }));
        // The last wait leaves time for a late "alone", which must follow a single tap but not a
        // double one.
        Player.TapAt(Middle).Wait(gap).TapAt(Middle).Wait(1);
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void AHoldFiresOnceAndEveryPressStartsFromNothing()
    {
        var bar = new Slider();
        Player.Show(Box().With(new HoldToActivateButton(Hear("held"), timeToActivate: 1, bar)));

        Player.Press(Middle).Wait(0.8).Release(Middle).Wait(0.2);
        // The bar runs down as fast as it fills: 0.8 after the hold, less 0.2 since the release.
        Assert.Equal(0.6f, bar.Value, 0.05f);
        // Had this press gone on from 0.6, the hold would have been complete after 0.4 seconds and
        // been heard by now.
        Player.Press(Middle).Wait(0.8);
        Assert.Empty(Heard);
        Player.Wait(3);
        Assert.Equal(["held"], Heard);
        Assert.Equal(0, bar.Value);
    }

    [Fact]
    public void AnAnimatedButtonShrinksAndTintsWhileThePointerHoldsIt()
    {
        // Begins at twice the size, so that a button which springs back to 1 and not to its own
        // scale is caught.
        var box = Box().Do(it => it.Node.Scale = new Vector2(2));
        Player.Show(box.Tappable().With(new AnimateButton { Target = box, Image = box, TintColour = true, Tint = Red }));
        void Expect(float scale, Colour colour)
        {
            Player.Wait(0.4);
            Near(new Vector2(scale), box.Node.Scale);
            Near(colour, box.Colour);
        }

        Player.Press(Middle);
        Expect(1.9f, Red);
        Player.Move(Outside);
        Expect(2, Colour.White);
        Player.Move(Middle);
        Expect(1.9f, Red);
        Player.Release(Middle);
        Expect(2, Colour.White);
        Player.Press(Middle).Wait(0.2);
        // Switched off in mid-press, with no release, the box still has to get back its scale and
        // colour.
        box.Node.SetActive(false);
        Expect(2, Colour.White);
    }

    [Fact]
    public void AnAnimatedButtonThatComesOnUnderARestingMouseSpringsBackFromAClick()
    {
        var button = Player.Show(Box().Tappable().Springy());
        // Off while the mouse arrives, so the pointer is already resting on the button when it
        // comes on.
        button.Interactable = false;
        Player.Move(Middle);
        button.Interactable = true;

        Player.Press(Middle).Wait(0.2).Release(Middle).Wait(0.4);

        Assert.Equal(Vector2.One, button.Node.Scale);
    }

    private PushButton ShowPushButton(bool activateOnDown = false)
    {
        var push = PushButton.Create("Go", Preset, activateOnDown);
        push.sigButtonClick += Hear("click");
        PushButton.sigStaticButtonClick += _ => Heard.Add("any click");
        Player.Show(push.Button);
        return push;
    }
}
