/*
 * Fades a pop-up's canvas group in or out, activating its node before a fade in and deactivating
 * it after a fade out.
 */
namespace Brevane.Widgets.Fades;

/// <summary>The fade of the pop-ups' panels and backgrounds.</summary>
public static class PopupUtils
{
    public const float FadeTime = 0.1f;
    public const float BackgroundFadeTime = 0.3f;

    public static void FadeCanvas(CanvasGroup canvas, bool fadeIn, Action? onComplete = null, float fadeTime = FadeTime)
    {
        if (fadeIn)
        {
            canvas.Node.SetActive(true);
        }
        // Input is off during either fade; the completion turns it back on only after a fade in.
        canvas.Interactable = false;
        canvas.FadeTo(fadeIn ? 1 : 0, fadeTime).Eased(Ease.InOutQuad).Then(() =>
        {
            canvas.Interactable = fadeIn;
            canvas.Node.SetActive(fadeIn);
            onComplete?.Invoke();
        });
    }
}
