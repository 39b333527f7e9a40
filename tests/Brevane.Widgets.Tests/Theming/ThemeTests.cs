/*
 * Exercises the themed controls: how tones resolve through a PaletteScope, how avatars pick
 * initials, how a full page of controls responds in either palette, and whether the icons are
 * drawn properly. Controls are built through Ui, shown by Player and then judged by their state,
 * by what Hear recorded and by sampled pixels. Two of the tests also take a screenshot.
 */
namespace Brevane.Widgets.Tests.Theming;

public sealed class ThemeTests : WidgetTest
{
    [Fact]
    public void TonesFollowTheirScopeUntilCodeChoosesAColour()
    {
        var (toned, chosen, scope) = (Ui.Panel(Tone.Accent), Ui.Panel(Tone.Accent), new PaletteScope(Palette.Light));
        Player.Show(scope.Holding(toned, chosen));
        Assert.Equal(Palette.Light.Accent, toned.Colour);

        // Setting a colour in code cuts this panel off from its tone, so the palette change below
        // reaches only the other one.
        chosen.Colour = Red;
        scope.Palette = Palette.Dark;

        Assert.Equal((Palette.Dark.Accent, Red), (toned.Colour, chosen.Colour));
    }

    /// <summary>
    /// Initials come from the first letters of the first two words, so "Jr" adds nothing. They are
    /// put in upper case, and words that begin with a digit or a sign give none.
    /// </summary>
    [Theory]
    [InlineData("DS Okafor Jr", "DO")]
    [InlineData("élise 2", "É")]
    [InlineData("+44 7700", "")]
    public void AnAvatarWithoutAPictureShowsInitials(string name, string initials)
    {
        var avatar = Player.Show(Avatar.Create(88));
        avatar.Show(name);
        Assert.Equal(initials, avatar.Node.GetInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData("dark")]
    [InlineData("light")]
    public void TheControlsAnswerThePointerInBothPalettes(string look)
    {
        // Attribute arguments must be constants, so the palette is passed by name.
        var palette = look == "dark" ? Palette.Dark : Palette.Light;
        var (toggle, slider, field) = (Ui.Switch(), Ui.Slider(), Ui.Field("First name"));
        var avatar = Avatar.Create(88).Do(it => it.Show("Nora Quill"));
        Player.Show(Ui.Panel(Tone.Background).With(new PaletteScope(palette)).Holding(Ui.Column(Space.M, Space.Margin).Holding(
        [
            .. Enum.GetValues<ButtonLook>().Select(kind => Ui.Button($"{kind}", Hear($"{kind}"), kind).Node),
            PushButton.Create("Push", PushButtonPreset.For(palette)).Button,
            PushButton.Create("Not yet", PushButtonPreset.For(palette)).Do(push => push.FakeDisabled = true).Button,
            Ui.Row(Space.S).Holding(
                toggle, Ui.Switch(), Ui.IconButton(Icons.Send, "Send", Hear("Send"), fill: Tone.Accent),
                Ui.IconButton(Icons.More, "More"),
                avatar, Avatar.Create(88), LoadingScreen.Spinner()),
            slider, field, Ui.Field("Last name"), Ui.Divider(), Ui.EmptyState(Icons.Search, "Nothing found yet"),
        ])));

        // A tap lands on the middle of a control, which puts the slider at 0.5. The field is found
        // by its "First name" text and must have focus before Type.
        Player.Tap("Plain").Tap("Send").Tap(toggle).Tap(slider).Tap("First name").Type("Sam").Wait(0.4)
            .Screenshot($"widgets-{look}");

        Assert.Equal(["Plain", "Send"], Heard);
        Assert.Equal((true, 0.5f, "Sam"), (toggle.IsOn, slider.Value, field.Text));
        // The point lies at the left, on the part of the track that a value of 0.5 has filled.
        Near(palette.Accent, Player.PixelAt(100, slider.Node.Position.Y));
    }

    [Fact]
    public void EveryIconDrawsSomethingAndStaysOffItsEdges()
    {
        // Reflection picks up a new icon without a change here, but it also means that each public
        // field of Icons has to be a static, non-null Sprite.
        var icons = typeof(Icons).GetFields().Select(field => Ui.Icon((Sprite)field.GetValue(null)!, 96, Colour.White)).ToList();
        Player.Show(new GridGroup { CellSize = new(96), Spacing = new(10, 30), Padding = 8 }
            .Holding([.. icons.Select(icon => icon.Node)]));
        Player.Frames().Screenshot("widgets-icons");

        Assert.All(icons, icon =>
        {
            var corner = icon.Node.WorldRect.Min;
            bool Inked(int x, int y) => Player.PixelAt(corner.X + x, corner.Y + y) != Colour.Black;
            Assert.Contains(Enumerable.Range(1, 94), y => Inked(34, y) || Inked(48, y));
            Assert.DoesNotContain(Enumerable.Range(1, 94), i => Inked(1, i) || Inked(94, i) || Inked(i, 1) || Inked(i, 94));
        });
    }
}
