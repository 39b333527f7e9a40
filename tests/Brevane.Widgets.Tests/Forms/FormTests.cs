/*
 * Covers form controls together with the components that listen to them: sliders, toggles, a text
 * field and a number wheel. The tests mostly work the control through the simulated pointer or
 * keyboard and then read the listeners, so the path from input to listener is exercised. Where a
 * value is set from code instead, the listeners must follow in the same way.
 */
namespace Brevane.Widgets.Tests.Forms;

public sealed class FormTests : WidgetTest
{
    [Fact]
    public void ADraggedSliderDrivesWhatIsBoundToIt()
    {
        var (ring, blob, extra, drag) = (new Image(), new Node(), new Image(), new SliderDrag());
        var slider = Ui.Slider().Sized(width: 436);
        drag.DragEvent += (dragging, _) => Heard.Add($"{dragging}");
        // The null among the extra graphics must be skipped without stopping the colouring of the
        // next one.
        Player.Show(slider.With(
            new ImageSlider(image: ring, reverse: true), new SliderScaleFill(blob, min: 1, max: 3), drag,
            new SliderColorRanges(new(0, 0.5f, Red), new(0.5f, 0.8f, Blue)) { ExtraGraphics = [null, extra] }));

        // Ending 100 right of the middle gives 0.75, so the value travels over 400 of the 436
        // units of width.
        Player.Drag(Middle - new Vector2(150, 0), Middle + new Vector2(100, 0));

        Assert.Equal(["True", "False"], Heard);
        // At 0.75 the reversed ring shows 1 - 0.75 = 0.25, and the blob is scaled to 1 + 0.75 * (3
        // - 1) = 2.5.
        Assert.Equal((0.75f, 0.25f, 2.5f), (drag.SliderValue, ring.FillAmount, blob.Scale.X));
        Near(Blue, Pixel());
        slider.Value = 0.5f;
        // 0.9 lies in neither range, so the colour set at 0.5 stays. That colour is red, which
        // shows that a shared boundary belongs to the lower range.
        slider.Value = 0.9f;
        Assert.Equal(Red, extra.Colour);
    }

    [Fact]
    public void AToggleGroupReturnsToItsDefaultAndCanBeEmptiedFromCode()
    {
        var group = new ToggleGroup();
        Toggle[] toggles = [.. Enumerable.Range(0, 3).Select(_ => new Toggle { Group = group }.Square(100))];
        Player.Show(Ui.Row().With(group, new SetToggleGroupDefaultIndex(1)).Holding([.. toggles.Select(toggle => toggle.Node)]));

        Player.Tap(toggles[2]);
        Assert.Same(toggles[2], group.ActiveToggle);
        // Enabling the group again must bring back index 1 in place of the toggle that was tapped.
        group.Node.SetActive(false);
        group.Node.SetActive(true);
        Assert.Same(toggles[1], group.ActiveToggle);
        toggles[1].SetIsOn(false);
        Assert.Null(group.ActiveToggle);
        group.SetActive(0);
        // An index of -1 clears the group even though it does not allow switching off, and that
        // setting must come out unchanged.
        group.SetActive(-1);
        Assert.Equal((null, false), (group.ActiveToggle, group.AllowSwitchOff));
    }

    [Theory]
    [InlineData(ToggleInteraction.Type.Interaction, false)]
    [InlineData(ToggleInteraction.Type.Enabled, true)]
    public void AToggleSwitchesAButtonAndColoursItself(ToggleInteraction.Type type, bool invert)
    {
        var toggle = Player.Show(Box().Node.Add(new Toggle()).With(new ToggleTransition { OnCol = Red }));
        var button = Player.Show(new Button().At(Alignment.Top).Square(100).With(new ToggleInteraction(toggle, type, invert)));
        // The toggle starts off, so the button is interactable only when the effect is inverted,
        // and the tap reverses this.
        Assert.Equal(invert, button.IsInteractable);

        // The pointer leaves the toggle before its colour is read.
        Player.TapAt(Middle).Move(Vector2.Zero);

        Assert.Equal(!invert, button.IsInteractable);
        Near(Red, Pixel());
    }

    [Fact]
    public void TypingOffersTheButtonAndDeletingWithdrawsIt()
    {
        // The room starts at 300 so that the 0 found later must have been written by the keyboard
        // area.
        var (field, send, hint, room) = (Ui.Field("Name"), new Button(), new Node(), new LayoutElement { MinHeight = 300 });
        Player.Show(field.With(new EnableOnTextInput(field, send, hint)));
        Player.Show(room.With(new VirtualKeyboardArea(field)));
        Assert.Equal((false, false), (send.Interactable, hint.IsActive));

        Player.Tap("Name").Type("a");
        Assert.Equal((true, true, 0), (send.Interactable, hint.IsActive, room.MinHeight));
        Player.PressKey(Key.Backspace);
        Assert.Equal((false, false), (send.Interactable, hint.IsActive));
    }

    [Fact]
    public void TheWheelWrapsItsLabelsButNotItsValue()
    {
        var timeline = Ui.Panel(Tone.Accent).DockBottom(4);
        var wheel = Player.Show(new NumberScrollSlider(
            new Template("Hour", () => Ui.Label(Font.Title, align: Alignment.Centre).Sized(100, 80)), spacing: 10, timeline));
        var reported = 0f;
        wheel.sigValueChanged += value => reported = value;
        // Looks the labels up afresh on each call, because SetRange changes how many there are.
        List<Label> Labels() => [.. wheel.Node.GetAllInChildren<Label>()];

        wheel.SetRange(20, 28, 0, 24);
        // Values of 24 and above are labelled modulo 24, so 28 reads 04, while the wheel's own
        // value keeps counting.
        Assert.Equal("20 21 22 23 00 01 02 03 04", string.Join(' ', Labels().Select(label => label.Text)));
        Assert.Equal(Middle.X, Labels()[0].Node.Position.X, 0.1f);
        // Labels are 100 wide and 10 apart, a pitch of 110. The eight steps from 20 to 28 make the
        // timeline 880 long, starting at the middle.
        Assert.Equal((Middle.X, 880), (timeline.Node.WorldRect.XMin, timeline.Node.Width));

        Player.Press(Middle).Move(Middle - new Vector2(165, 0)).Wait(0.5).Screenshot("widgets-wheel");
        Assert.True(wheel.Dragging);
        // Dragging left raises the value: 165 / 110 = 1.5 steps, from 20 to 21.5.
        Assert.Equal(21.5f, reported, 0.01f);

        // A number that the wheel's edge crosses has faded most of the way; the one in the middle is whole.
        float Alpha(Label label) => label.Node.GetInParents<CanvasGroup>()!.Alpha;
        var edge = wheel.Node.WorldRect;
        Assert.All(Labels().Where(label => label.Node.WorldRect.XMin < edge.XMin || label.Node.WorldRect.XMax > edge.XMax),
            label => Assert.InRange(Alpha(label), 0, 0.5f));
        Assert.Equal(1, Alpha(Labels().MinBy(label => Math.Abs(label.Node.WorldRect.Centre.X - edge.Centre.X))!));
        Player.Release(Middle - new Vector2(165, 0));
        Assert.False(wheel.Dragging);

        // 99 is beyond the range and is held at its upper end, 28.
        wheel.SetValue(99);
        Player.Frames();
        Assert.Equal(28, wheel.Value, 0.001f);
        Assert.Equal(Middle.X, Labels()[^1].Node.Position.X, 0.1f);

        wheel.SetRange(29, 29);
        Player.Frames();
        // A range of one value leaves one label, and 29 still wraps to 05.
        Assert.Equal(("05", 29), (Assert.Single(Labels()).Text, wheel.Value));
    }
}
