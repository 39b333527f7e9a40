/*
 * Checks text that components write, rewrite or measure: a version label, emoji and hashtag
 * replacement, and layout that follows a label's width.
 */
namespace Brevane.Widgets.Tests.Labels;

public sealed class LabelTests : WidgetTest
{
    [Theory]
    [InlineData(false, "[7].")]
    [InlineData(true, "[7].o")]
    public void TheVersionLabelMarksOverriddenContent(bool overridden, string ending)
    {
        // The version has to be registered before the label is shown, since the label takes its
        // text from it.
        BuiltInResources.Register(BundleVersion.PATH, new BundleVersion { Version = "7", Overriden = overridden });
        Assert.Equal($"version: {Device.AppVersion}{ending}", Player.Show(new Label().With(new ShowVersionNumberLabel())).Text);
    }

    [Theory]
    [InlineData("ok 👍🏽👍", true, @"ok \tanned\thumb")]
    [InlineData("a #b", false, "a #b")]
    [InlineData("a #b c", true, "a <color=#3572cd>#</color><color=#3572cd>b c</color>")]
    [InlineData(null, true, null)]
    public void EmojiAreReplacedInTableOrderAndHashtagsColoured(string? text, bool hashtags, string? expected)
    {
        // The toned thumb contains the plain one, so its row must come first or the tone would be
        // left behind. The row with an empty key must be skipped.
        Player.Show(new EmojiManager(new TextAsset("Emoji", "emoji,replacement\n👍🏽,tanned\n,stray\n👍,thumb")));
        Assert.Equal(expected, EmojiManager.ApplySkinTone(text, hashtags));
    }

    [Fact]
    public void APinAndAContainerFollowTheLengthOfAText()
    {
        var container = new LayoutElement();
        var label = Ui.Label(Font.Body, text: "Hi").Sized(600, 100)
            .With(new AppTextFitter(AppTextFitter.Type.horizontal, container));
        var pin = Box(10, 10).With(new PinToTextElement(label, PinToTextElement.Side.Right, spacing: 20));
        Player.Show(new Node().Holding(label, pin));

        label.Text = "A much longer text";
        Player.Frames();

        // The label is 600 wide and centred on a stage of 750, so its text starts at 75; the pin
        // sits 20 past the text's end.
        Near(new Vector2(75 + label.PreferredWidth + 20, Middle.Y), pin.Node.Position, tolerance: 1);
        Assert.Equal((label.PreferredWidth, -1), (container.MinWidth, container.MinHeight));
    }
}
