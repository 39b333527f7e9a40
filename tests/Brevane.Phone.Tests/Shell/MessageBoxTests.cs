/*
 * Tests message boxes and the back key that can close them. Boxes are shown through the shared
 * MessageBoxManager, and the index of the chosen answer goes to one list, so its contents tell
 * which box answered, with what and in which order. The last test leaves the boxes aside and
 * drives two back key handlers directly.
 */
namespace Brevane.Phone.Tests.Shell;

public sealed class MessageBoxTests : IDisposable
{
    private readonly TestGame _game = TestGame.InEpisode(ShellStory.Create());
    private readonly List<int> _answers = [];

    // With the back key off the phone, only the boxes hear of it.
    public MessageBoxTests() => GameManager.Current.SetNativeBackButtonHandlerActive(false);

    private static MessageBoxManager Boxes => MessageBoxManager.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBackKeyClosesTheLatestBoxWithItsDefaultAnswerIfItHasOne()
    {
        Boxes.ShowMessageBox("Must answer", "", MessageBoxManager.OkAction, _answers.Add, closesOnBackKey: false);
        Boxes.ShowMessageBox("No default", "", MessageBoxManager.YesNoActions, _answers.Add);
        Boxes.ShowMessageBox("Default", "", MessageBoxManager.YesNoActions, _answers.Add, defaultAction: 1);

        // The first press closes the top box with its default, 1; the second closes the box
        // without a default and reports nothing; the third leaves the box that must be answered
        // open.
        _game.Back().Back().Back();
        Assert.Equal([1], _answers);
        Assert.True(Boxes.IsBoxOpen);
        _game.Tap("OK");
        Assert.Equal([1, 0], _answers);
        Assert.False(Boxes.IsBoxOpen);
    }

    [Fact]
    public void ABoxCoversThePhoneAndAReusedOneKeepsNothingOfItsLastUse()
    {
        Boxes.ShowMessageBox(
            "Different language",
            "This episode was started in English. To play it in French, your progress must be erased.",
            ["Reset and play in French", "Continue in English", "Cancel"],
            _answers.Add,
            "Small print",
            vertical: true);
        // The tap has to fail, since the open box covers the app icon beneath it.
        Assert.Throws<PlayException>(() => _game.Tap("Notes", seconds: 1));
        _game.Screenshot("shell-box").Tap("Cancel");

        // This box has one answer, no small print and no callback, so anything left from the last
        // use would show, or would add a second number to the answers.
        Boxes.ShowMessageBox("Again", "", ["Fine"], vertical: true);
        Assert.False(_game.Frames().Sees("Small print") || _game.Sees("Cancel") || _game.Sees("This episode"));
        _game.Tap("Fine");
        Assert.Equal([2], _answers);
    }

    [Theory]
    [InlineData("Yes, reset", 0)]
    [InlineData("Yes", null)]
    public void AnAnswerFitsOnOneLineAndADestructiveOneReadsAsSuch(string answer, int? destructive)
    {
        Boxes.ShowMessageBox(
            "Reset progress", "Everything goes back to the start.\n\n<b>Do you wish to continue?</b>\n\n", [answer, "No"],
            _answers.Add, defaultAction: 1, destructiveAction: destructive);
        _game.Frames(2).Screenshot(destructive is null ? "shell-box-plain" : "shell-box-destructive");

        var seen = Sight.Showing(answer).Concat(Sight.Showing("No")).ToList();
        var captions = seen.Select(item => (Label)item.Graphic).ToList();
        // One line is one line height tall and two are twice that, so a limit of one and a half
        // tells a wrapped caption from a single line.
        Assert.All(captions, caption => Assert.True(caption.Node.Size.Y < 1.5f * caption.FontSize * caption.LineHeight, "wrapped"));
        // The tested answer was looked up before "No", so it is the first caption, and its button
        // is the nearest Image above it.
        Assert.Equal(destructive is null ? Palette.Dark.Accent : Palette.Alert, captions[0].Node.GetInParents<Image>()!.Colour);

        // No blank lines are left between the message and the answers.
        var message = (Label)Sight.Showing("Do you wish to continue?").Single().Graphic;
        // The message was given with two line breaks at its end; the label must hold none of them.
        Assert.Equal(message.Text.TrimEnd(), message.Text);
        _game.Tap(answer);
        Assert.Equal([0], _answers);
    }

    [Fact]
    public void WithoutAPlaceToHangNothingShows()
    {
        _game.AllowError("_parent not set");
        Boxes.setupHangSpot(null);
        Boxes.ShowMessageBox("Lost", "", MessageBoxManager.OkAction);
        // A box that cannot be shown must not count as open either.
        Assert.False(_game.Frames().Sees("Lost") || Boxes.IsBoxOpen);
        Assert.True(_game.HasLogged("_parent not set"));
    }

    [Fact]
    public void OnePressReachesTheTopCallbackOfEveryActiveHandler()
    {
        var (first, second) = (new AndroidBackButtonHandler(), new AndroidBackButtonHandler());
        Action[] answer = [() => _answers.Add(0), () => _answers.Add(1), () => _answers.Add(2)];
        first.AddEventListener(answer[0]);
        first.AddEventListener(answer[1]);
        // Adding a callback that is already there does not raise it to the top: the first press
        // still answers 1 and not 0.
        first.AddEventListener(answer[0]);
        second.AddEventListener(answer[2]);
        _game.Back();

        first.RemoveEventListener(answer[1]);
        second.SetEventHandlerActive(false);
        _game.Back().Run(() => ScreenManager.EnableInput(false)).Back();

        // The first press gives 1 and 2, one from each handler. With 1 removed and the second
        // handler inactive, the next gives 0, and the last gives nothing because input is off.
        Assert.Equal([1, 2, 0], _answers);
    }
}
