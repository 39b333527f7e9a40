/*
 * Tries three small widgets in a running game: a box that pops out, a picture viewer and a row of
 * page dots. The test framework makes a new instance of the class for each test, so each has its
 * own game, which Dispose ends. The first two tests use the back key to see who answers it, the
 * widget or the screen below.
 */
namespace Brevane.Phone.Tests.Shell;

public sealed class PopoutTests : IDisposable
{
    private readonly TestGame _game =
        TestGame.InEpisode(new StoryFixture().App(StoryFixture.Rova, "Clues", "", nameof(CluesAppScreen)));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APopoutClosesOnAPressOutsideOrTheBackKeyAndLeavesNoListenerBehind()
    {
        // The content starts inactive and the box has no size, so a width of 400 later can only
        // come from opening.
        var (all, elements, box) = (new CanvasGroup().Inactive(), new CanvasGroup(), Panel(Tone.Raised).Square(0).Node);
        var popout = _game.Show(new PopoutBox
        {
            AllContent = all,
            ContentBounds = [box],
            Box = box,
            MainCanvasGroup = all,
            ElementsCanvasGroup = elements,
            TargetSize = new(400),
        }.Holding(all.Holding(box.Holding(elements))));
        popout.Init(GameManager.Current.GetNativeBackButtonHandler());

        popout.Toggle();
        // Both taps land within the opened box, the second near its left edge, and must not close
        // it.
        _game.Wait(0.4).TapAt(Stage.Size / 2).TapAt(new Vector2(200, 500));
        Assert.Equal((true, 400, 1), (popout.IsOpen, box.Width, elements.Alpha));
        _game.TapAt(new Vector2(5, 300));
        Assert.False(popout.IsOpen);

        popout.Show();
        // Showing twice must not register twice, or one press of the back key would not use up
        // what was added.
        popout.Show();
        _game.Wait(1);
        Assert.True(all.Node.IsActive);
        _game.Back().Wait(0.6);
        Assert.False(all.Node.IsActive);
        // The home screen answers this press with its question, so the closed box no longer takes
        // the back key.
        _game.Back().WaitToSee("Return to the title screen?", seconds: 1);
    }

    [Fact]
    public void AnEnlargedPictureHasTheHeaderAndClosesOnATapOrTheBackKey()
    {
        _game.Tap("Clues").Settle();
        var viewer = ExpandedImageViewer.Template.Instantiate(_game.CurrentScreen!.Node);
        // Looks among inactive images too, so the viewer counts as closed only once no image holds
        // the picture.
        bool IsOpen() => viewer.Node.GetAllInChildren<Image>(includeInactive: true).Any(image => image.Sprite == Icons.Photo);

        viewer.Show(null);
        Assert.Contains(_game.Logged, entry => entry.Message.Contains("sprite is null", StringComparison.Ordinal));
        viewer.Show(Icons.Photo);
        _game.Wait(0.3).Screenshot("widgets-viewer").TapAt(Stage.Size / 2).Wait(0.3);
        Assert.False(IsOpen());

        viewer.Show(Icons.Photo);
        // The header must stay with the enlarged picture and keep the page's title.
        Assert.True(IsOpen() && _game.Wait(0.3).ViewHasTheHeader("Clues"));
        _game.Back().Wait(1);
        // The back key closed the viewer alone, leaving the page and its back button in place.
        Assert.Equal((false, true, true), (IsOpen(), _game.Sees("Clues"), _game.Sees("Back")));
    }

    [Fact]
    public void PageDotsFollowTheCurrentPageAtOnceAndTheCountOnlyWhenRefreshed()
    {
        var pips = PipsList.Template.Instantiate();
        // Draws the dots as text, with a star for the lit one, after time enough for any change to
        // show.
        string Lit()
        {
            _game.Wait(2);
            return string.Concat(pips.Node.GetAllInChildren<UICircle>()
                .Select(dot => dot.Colour == Palette.Dark.Text ? '*' : '.'));
        }

        Transient.SetInt("PAGES", 3);
        pips.SetTranIntAmountId("PAGES");
        pips.SetTranCurrentPipId("PAGE");
        // No page has been set yet, and the first dot is lit.
        Assert.Equal("*..", Lit());
        Transient.SetInt("PAGE", 2);
        Transient.SetInt("PAGES", 4);
        // Pages count from 0, so page 2 lights the third dot, while the new count of 4 waits for
        // the refresh.
        Assert.Equal("..*", Lit());
        pips.RefreshList();
        Assert.Equal("..*.", Lit());
    }
}
