namespace Brevane.Widgets.Fades;

/// <summary>Dips the screen to the scene's fade canvas and back, around a video.</summary>
public static class FadeController
{
    public const string FadeCanvasName = "VideoFadeCanvas";
    private const float FadeTime = 0.5f;

    public static readonly Action FadedOutFinishedAction = () => { };
    public static readonly Action FadedInFInishedAction = () => { };

    public static readonly Template FadeCanvas = new(FadeCanvasName, () => UiScreenView.Hidden().Backed(Colour.Black));

    /// <param name="fadeDelay">Milliseconds from the start of the fade in to the start of the fade out.</param>
    public static async Task FadeInAndOut(int fadeDelay)
    {
        var view = SceneHost.FindByName(FadeCanvasName)?.Get<UiScreenView>();
        view?.DoShow(FadeTime);
        await Clock.Delay(fadeDelay / 1000.0);
        view.IfAlive()?.DoHide(FadeTime);
    }
}
