namespace Brevane.Phone.Story.Clues;

/// <summary>Watches the pointer and unlocks the tappable clues of whatever it presses or taps.</summary>
public sealed class ClueCursor : Component
{
    /// <summary>A release counts as a tap when it lies less than this far from the press.</summary>
    public const float MIN_MOUSE_UP_DRAG_POSITION = 10;

    private static readonly StaticSignal<Action> _sigPressedOnClue = new();

    /// <summary>Raised in a frame in which the pointer unlocked a clue.</summary>
    public static Action? sigPressedOnClue { get => _sigPressedOnClue.Handlers; set => _sigPressedOnClue.Handlers = value; }

    private Vector2 _startPosition;
    private IClueProvider? _onDownClue;
    private HashSet<string> _onDownClueIds = [];

    protected override void OnCreated() => AppManager.sigTick += UpdateMouse;

    protected override void OnDestroyed() => AppManager.sigTick -= UpdateMouse;

    private static IClueProvider? CheckUnderCursor()
    {
        var hit = Pointer.HitTest(Pointer.Position);
        var outOfReach = TutorialManager.Instance is { TutorialIsActive: true, TutorialRaycaster: { } reach }
            && hit?.IsWithin(reach.Node) != true;
        return outOfReach ? null : hit?.Get<IClueProvider>();
    }

    private void UpdateMouse(float deltaTime)
    {
        if (Pointer.WentDown)
        {
            _startPosition = Pointer.Position;
            // What has only just come under the finger takes no press, and gives no clue to one.
            _onDownClue = Pointer.TakesPressAt(Pointer.Position) ? CheckUnderCursor() : null;
            // A list may bind the pressed row to another item before the release; the tap is for what it showed.
            _onDownClueIds = _onDownClue?.GetClues()?.Select(clue => clue.Id).ToHashSet() ?? [];
            if (_onDownClue?.TriggerOnMouseUp() == false) UnlockTappableClues(_onDownClue, _onDownClueIds);
        }
        else if (Pointer.WentUp && Vector2.Distance(Pointer.Position, _startPosition) < MIN_MOUSE_UP_DRAG_POSITION)
        {
            // What came over the clue only after it was pressed, as a card that takes the pointer as it fades in, does
            // not take the tap from it.
            var stillOver = CheckUnderCursor() == _onDownClue || !Pointer.TakesPressAt(Pointer.Position);
            if (_onDownClue?.TriggerOnMouseUp() == true && stillOver) UnlockTappableClues(_onDownClue, _onDownClueIds);
        }
    }

    private static void UnlockTappableClues(IClueProvider provider, HashSet<string> pressed)
    {
        var tappable = provider.GetClues()?.FindAll(clue =>
            clue is { IsUnlocked: false, UnlockType: ClueProviderType.ON_CLICK } && pressed.Contains(clue.Id));
        if (tappable is not [_, ..]) return;
        tappable.ForEach(clue => ClueManager.Current.SetClueFound(clue.Id));
        sigPressedOnClue?.Invoke();
    }
}
