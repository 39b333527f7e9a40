/*
 * Drives a full-screen cover with a spinner, a text and a download bar. Display or FadeIn brings
 * it up, SetTotalBytes and SetProgress feed the bar, and FadeOut takes it away, by default after
 * running a visible bar to its end. _fadedIn holds the latest request and turns repeated calls
 * into no-ops, while Showing changes only when ScreenView reports that a fade or jump is complete.
 */
using System.Collections;

namespace Brevane.Widgets.Fades;

/// <summary>Covers the screen while the game starts or an episode loads.</summary>
public sealed class LoadingScreen : Component
{
    public const float FadeTime = 0.5f;

    private Routine? _fadeOutRoutine;
    /// <summary>
    /// Flips when a fade is requested, not when it ends, so it can differ from Showing for the
    /// length of the fade.
    /// </summary>
    private bool _fadedIn;
    private bool _showingProgress;
    private ulong _totalBytes;

    /// <summary>The screen on the plain background.</summary>
    public static Template<LoadingScreen> Template { get; } = Over(() => Ui.Panel(Tone.Background));

    public bool Showing { get; private set; }

    public UiScreenView ScreenView { get; } = UiScreenView.Hidden();

    public Node LoadingIndicator { get; } = Spinner();

    public Label LoadingTextLabel { get; } =
        Ui.Label(Font.Overline, Tone.Muted, align: Alignment.Centre).With(new TextLocalisation());

    public UiScreenView ProgressScreenView { get; } = UiScreenView.Hidden().With(Ui.Column(Space.S, align: Alignment.Top));

    public Image ProgressImage { get; } = Ui.Panel(Tone.Text, Corners.Round);

    public Label SizeText { get; } = Ui.Label(Font.Caption, Tone.Muted);

    /// <summary>The screen on a backdrop of the caller's; its text and bar keep to the lower part.</summary>
    public static Template<LoadingScreen> Over(Func<Node> backdrop) => new(screen =>
        screen.ScreenView.Inactive().Holding(
            backdrop(),
            Ui.Column(Space.M, align: Alignment.Top).DockBottom(220, inset: Space.XXL).Holding(
                screen.LoadingIndicator,
                screen.LoadingTextLabel,
                screen.ProgressScreenView.Holding(
                    Ui.Panel(Tone.Line, Corners.Round).Sized(360, 6).Holding(screen.ProgressImage),
                    screen.SizeText))));

    /// <summary>A turning ring that says that work is under way.</summary>
    public static Node Spinner(float size = 48, Ink? ink = null) =>
        new UIArcBorder { Width = 4, Sides = 40, To = 0.7f * MathF.Tau }.Inked(ink ?? Tone.Text)
            .Square(size).With(new AutoRotateUpdate(speed: -300));

    public void Display(bool showSizeText, bool showLoadingIndicator, string loadingText)
    {
        SetLoadingText(loadingText);
        // Has to come before the progress part is switched on, because FadeIn calls
        // HideProgressCanvas and would turn it off again.
        FadeIn();
        SizeText.Node.SetActive(showSizeText);
        _showingProgress = true;
        ProgressScreenView.Node.SetActive(true);
        ProgressScreenView.DoShow(FadeTime);
        if (!showSizeText)
        {
            // A bar that starts full leaves CompleteBarAndHide nothing to fill, unless SetProgress
            // lowers it in the meantime.
            ProgressImage.FillAmount = 1;
        }
        SetLoadingIndicatorActive(showLoadingIndicator);
    }

    public void SetLoadingText(string loadingText) => LoadingTextLabel.Text = loadingText;

    public void SetLoadingIndicatorActive(bool active) => LoadingIndicator.SetActive(active);

    /// <summary>
    /// Call this before SetProgress, which caps its input at this total; while the total is 0, any
    /// progress counts as 0. The bar and text change only with the next SetProgress.
    /// </summary>
    public void SetTotalBytes(ulong bytes) => _totalBytes = bytes;

    public void SetProgress(ulong downloadedBytes)
    {
        // Keeps the bar and the text from passing the total: 120 bytes of 100 are shown as 100 of
        // 100.
        var downloaded = Math.Min(downloadedBytes, _totalBytes);
        ProgressImage.FillAmount = Math2Utils.SafeDivision(downloaded, _totalBytes);
        SizeText.Text = $"{ByteHelper.FormatFileSize(downloaded, false)} / {ByteHelper.FormatFileSize(_totalBytes, false)}";
    }

    /// <summary>Covers the screen, at once for one that must never be seen.</summary>
    public void FadeIn(bool atOnce = false)
    {
        if (_fadedIn)
        {
            return;
        }
        // A closing routine may still be filling the bar; left running, it would hide the screen
        // that is being shown here.
        StopRoutine(_fadeOutRoutine);
        // Undoes the deactivation at the end of an earlier fade out.
        Node.SetActive(true);
        HideProgressCanvas();
        if (atOnce)
            ScreenView.DoQuickShow();
        else
            ScreenView.DoShow(FadeTime);
        _fadedIn = true;
    }

    public void FadeOut(bool completeLoading = true)
    {
        if (!_fadedIn)
        {
            return;
        }
        StopRoutine(_fadeOutRoutine);
        // Cleared before the bar has filled, so that a FadeIn during the filling is not ignored
        // and can stop the routine.
        _fadedIn = false;
        if (completeLoading)
        {
            _fadeOutRoutine = StartRoutine(CompleteBarAndHide());
        }
        else
        {
            FadeOutAndHide();
        }
    }

    public void FadeOutNoLoading() => FadeOut(completeLoading: false);

    public void HideProgressCanvas()
    {
        // With this false, CompleteBarAndHide skips its loop, so a screen brought up by FadeIn
        // alone closes without waiting for a bar.
        _showingProgress = false;
        ProgressScreenView.DoQuickHide();
        ProgressScreenView.Node.SetActive(false);
    }

    public void ForceFontUpdate()
    {
        var localisation = LoadingTextLabel.Node.Get<TextLocalisation>()!;
        localisation.SetLocalisationText();
        localisation.SetUpFont();
    }

    protected override void OnCreated()
    {
        // DoQuickShow raises this signal too, so an immediate FadeIn sets Showing without a fade.
        ScreenView.OnShowComplete += () => Showing = true;
        ScreenView.OnHideComplete += () => Showing = false;
    }

    private IEnumerator CompleteBarAndHide()
    {
        while (_showingProgress && ProgressImage.FillAmount < 1)
        {
            // Two bar lengths per second: a bar at 0.4 takes another 0.3 s to fill.
            ProgressImage.FillAmount += 2 * Clock.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        (ProgressImage.FillAmount, _showingProgress) = (1, false);
        FadeOutAndHide();
    }

    /// <summary>
    /// The node is switched off in the completion callback, since doing so at once would remove the
    /// screen before it had faded.
    /// </summary>
    private void FadeOutAndHide() => ScreenView.DoHide(FadeTime, () => Node.SetActive(false));
}
