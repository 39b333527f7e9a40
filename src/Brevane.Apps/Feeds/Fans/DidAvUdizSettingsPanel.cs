/*
 * Runs the drawer as a small state machine. Open and Close only enter a first state; OnUpdate then
 * advances a timer, turns it into an openness from 0 to 1 for Dim or Slide, and steps through
 * Following until an idle state is reached. Every change of state goes through Enter, which also
 * restarts the timer, switches the node on or off and raises Closed.
 */
namespace Brevane.Apps.Feeds.Fans;

/// <summary>A drawer at the right edge. Opening dims the screen and then slides it in; closing does the reverse.</summary>
public sealed class DidAvUdizSettingsPanel : Component
{
    private const float FadeTime = 0.12f;
    private const float SlideTime = 0.2f;
    private const float Width = 620;

    private Node _panelRect = null!;
    private Image _backgroundImage = null!;
    private CanvasGroup _frost = null!;
    private float _currentStateTimeLerping;

    public event Action? Closed;

    /// <summary>Where the panel is, or how it is moving.</summary>
    public enum State { IdleIn, IdleOut, FadeIn, FadeOut, SlideIn, SlideOut }

    public State CurrentState { get; private set; } = State.IdleOut;

    private bool IsLerping => CurrentState is not (State.IdleIn or State.IdleOut);

    public static DidAvUdizSettingsPanel Create(Node content) => new Template<DidAvUdizSettingsPanel>(panel =>
        new Clip().Inactive().Holding(
            // The page left beside the drawer is blurred as well as dimmed, so that no cut words read at its edge.
            panel._frost = new CanvasGroup { Alpha = 0, BlocksRaycasts = false }.Fill().Holding(new Frost().Fill()),
            panel._backgroundImage = Panel(Colour.Clear)
                .Do(scrim => scrim.Tappable(panel.Close).Transition = Transition.None),
            panel._panelRect = Panel(Tone.Surface).Named("Drawer").Holding(content).Do(drawer =>
            {
                drawer.Node.AnchorMin = drawer.Node.Pivot = new Vector2(1, 0);
                drawer.Node.SizeDelta = new Vector2(Width, 0);
            }))).Build();

    public void Open()
    {
        if (IsLerping)
            return;

        // CloseAtOnce leaves the drawer and the scrim as they stood, so both return to their
        // closed look before Enter activates the node.
        Slide(0);
        Dim(0);
        Enter(State.FadeIn);
    }

    public void Close()
    {
        // Calls made while the drawer is moving are dropped, not queued, so a tap on the scrim
        // during opening does nothing.
        if (CurrentState == State.IdleIn)
            Enter(State.SlideOut);
    }

    public void CloseAtOnce()
    {
        if (CurrentState != State.IdleOut)
            Enter(State.IdleOut);
    }

    protected override void OnUpdate()
    {
        if (!IsLerping)
            return;

        _currentStateTimeLerping += Clock.DeltaTime;
        var isFade = CurrentState is State.FadeIn or State.FadeOut;
        // The cap makes the last step land exactly on the end position, however long the frame
        // was.
        var progress = Math.Min(_currentStateTimeLerping / (isFade ? FadeTime : SlideTime), 1);
        // Closing runs the same scale backwards: 0.05 s into SlideOut, progress is 0.25 and
        // openness 0.75, so Slide puts the drawer 155 units to the right.
        var openness = CurrentState is State.FadeIn or State.SlideIn ? progress : 1 - progress;
        if (isFade)
            Dim(openness);
        else
            Slide(openness);

        if (progress >= 1)
            Enter(Following(CurrentState));
    }

    private static State Following(State state) => state switch
    {
        State.FadeIn => State.SlideIn,
        State.SlideIn => State.IdleIn,
        State.SlideOut => State.FadeOut,
        _ => State.IdleOut,
    };

    private void Enter(State state)
    {
        (CurrentState, _currentStateTimeLerping) = (state, 0);
        Node.SetActive(state != State.IdleOut);
        // Raised last, so that a handler finds the state already IdleOut and can call Open again.
        if (state == State.IdleOut)
            Closed?.Invoke();
    }

    private void Dim(float amount)
    {
        _backgroundImage.Colour = Colour.Lerp(Colour.Clear, Palette.Scrim, amount);
        _frost.Alpha = amount;
    }

    private void Slide(float amount) => _panelRect.AnchoredPosition = new Vector2(Width * (1 - amount), 0);
}
