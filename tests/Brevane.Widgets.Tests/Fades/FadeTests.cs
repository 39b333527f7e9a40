/*
 * Plays fades on a simulated stage and checks what a player would see, hear and be able to tap
 * while they run. The tests start a fade, advance time with Player.Wait, and then read the state,
 * a pixel or Heard, the list that the Hear callbacks write to. Waits are chosen to land inside a
 * fade or past its end, so changing a duration means changing the waits with it.
 */
namespace Brevane.Widgets.Tests.Fades;

public sealed class FadeTests : WidgetTest
{
    [Fact]
    public void AViewBlocksFromTheStartOfItsShowAndAnInterruptedHideRaisesNothing()
    {
        Player.Show(Box().Tappable(Hear("behind")));
        var view = Player.Show(UiScreenView.Hidden().Backed(Red));
        (view.OnShowComplete, view.OnHideComplete) = (Hear("shown"), Hear("hidden"));

        view.DoSimpleShow(0.5f);
        Player.TapAt(Middle).Wait(0.5);
        // This hide is replaced before any time passes, so its callback must stay silent. The show
        // that replaces it runs to its end and raises its own callback before OnShowComplete.
        view.DoHide(0.5f, Hear("never"));
        view.DoShow(0.5f, Hear("caller"));
        Player.Wait(1);
        Assert.Equal(Red, Pixel());
        view.DoSimpleHide(0.5f);
        // The first tap lands while the view is still fading and is swallowed. Only the second,
        // after the hide is over, reaches the box behind.
        Player.TapAt(Middle).Wait(0.5).TapAt(Middle);

        Assert.Equal(["shown", "caller", "shown", "hidden", "behind"], Heard);
    }

    [Fact]
    public void TheLoadingScreenCountsBytesAndFillsItsBarBeforeItGoes()
    {
        var screen = LoadingScreen.Template.Instantiate();
        screen.FadeOut();
        screen.Display(showSizeText: true, showLoadingIndicator: true, "LOADING");
        // No total is known yet, so the bar must stay at 0 whatever the byte count.
        screen.SetProgress(10);
        Assert.Equal(0, screen.ProgressImage.FillAmount);
        screen.SetTotalBytes(4096);
        // More bytes than the total are shown as the total, hence 4KB and not 9KB.
        screen.SetProgress(9000);
        Assert.Equal("4KB / 4KB", screen.SizeText.Text);
        screen.SetProgress(1024);
        Player.Wait(0.6).Screenshot("widgets-loading");
        Assert.True(screen.Showing && Player.Sees("LOADING"));

        screen.FadeOut();
        screen.FadeOut();
        Player.Wait(0.2);
        // The bar starts from 1024 / 4096 = 0.25 and is still on its way to 1 after 0.2 s; the
        // second FadeOut has not upset it.
        Assert.Equal(0.68f, screen.ProgressImage.FillAmount, 0.05f);
        Player.Wait(0.8);
        Assert.Equal((false, false), (screen.Showing, screen.Node.IsActive));
    }

    [Fact]
    public void ALoadingScreenShownAgainWhileItsBarCompletesStays()
    {
        var screen = LoadingScreen.Template.Instantiate();
        screen.Display(showSizeText: true, showLoadingIndicator: false, "One");
        screen.SetProgress(0);
        screen.FadeOut();
        // Displaying again during the closing animation must cancel the pending hide, though the
        // bar still runs to 1.
        screen.Display(showSizeText: false, showLoadingIndicator: false, "Two");
        Player.Wait(2);
        Assert.Equal((true, 1, false), (screen.Showing, screen.ProgressImage.FillAmount, screen.SizeText.Node.IsActive));
    }

    [Fact]
    public void TheVideoFadeDipsToBlackAndBack()
    {
        Player.Show(Box());
        FadeController.FadeCanvas.InstantiateNode();
        var fade = FadeController.FadeInAndOut(1000);

        Player.Wait(0.9);
        Assert.Equal((false, Colour.Black), (fade.IsCompleted, Pixel()));
        Player.Wait(0.7);
        Assert.Equal((true, Colour.White), (fade.IsCompleted, Pixel()));
    }

    [Fact]
    public void APopUpAnswersOnlyOnceFadedInAndIsOffOnceFadedOut()
    {
        var popup = Player.Show(new CanvasGroup { Alpha = 0 }.Inactive().Holding(Box().Tappable(Hear("tap"))));
        PopupUtils.FadeCanvas(popup, fadeIn: true, Hear("in"), PopupUtils.BackgroundFadeTime);
        // The first tap comes as the fade-in starts and is ignored; the one 0.3 s later counts,
        // which puts "in" before "tap".
        Player.TapAt(Middle).Wait(0.3).TapAt(Middle);
        PopupUtils.FadeCanvas(popup, fadeIn: false, Hear("out"));
        Player.Wait(0.2);

        Assert.Equal(["in", "tap", "out"], Heard);
        Assert.False(popup.Node.IsActive);
    }

    [Fact]
    public void ABreathingGroupSwingsBetweenItsLeastAlphaAndOne()
    {
        var group = Player.Show(new CanvasGroup().With(new PulsateCanvasGroupAlpha()));
        // The query is lazy, so a frame is advanced before each reading of the alpha.
        var alphas = Enumerable.Range(0, 100).Select(_ => Player.Frames()).Select(_ => group.Alpha).ToList();
        Near(new Vector2(0.6f, 1), new Vector2(alphas.Min(), alphas.Max()));
    }
}
