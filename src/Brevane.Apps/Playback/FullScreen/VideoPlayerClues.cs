namespace Brevane.Apps.Playback.FullScreen;

/// <summary>The timed clues of the expanded player, and the highlight that shows while one is still to be found.</summary>
public sealed class VideoPlayerClues : Component
{
    private const float FadeSeconds = 0.3f;

    private (Clue Clue, double Time)[] _clues = [];
    private string? _originId;
    private int _fadeTween;
    private bool _cluesChanged;

    public CanvasGroup ClueHighlight { get; } = new() { Alpha = 0 };

    /// <summary>A clue without a time unlocks halfway through the video.</summary>
    public void SetClues(IReadOnlyList<Clue>? clues, IReadOnlyList<double>? clueTimes, string? originId, double videoLength)
    {
        _clues = [.. (clues ?? []).Select((clue, i) => (clue, i < clueTimes?.Count ? clueTimes[i] : videoLength / 2))];
        _originId = originId;
        UpdateClueGraphic();
    }

    public void CheckForClueCompletion(double videoProgress)
    {
        foreach (var (clue, time) in _clues)
        {
            if (clue.State == ClueState.Visible && time <= videoProgress)
                UnlockClue(clue.Id);
        }
    }

    public void UnlockClue(string id)
    {
        ClueManager.Current.SetClueFound(id, _originId);
        UpdateClueGraphic();
    }

    public void UpdateClueGraphic() => FadeClueGraphic(_clues.Any(timed => timed.Clue.State == ClueState.Visible));

    public void FadeClueGraphic(bool on)
    {
        Tween.Cancel(_fadeTween);
        _fadeTween = ClueHighlight.FadeTo(on ? 1 : 0, FadeSeconds).Eased(Ease.InOutQuad).Id;
    }

    protected override void OnEnabled() => ClueManager.sigClueStateChanged += OnClueStateChanged;

    protected override void OnDisabled() => ClueManager.sigClueStateChanged -= OnClueStateChanged;

    // Late, so that the clues which depend on the changed one have followed it.
    protected override void OnLateUpdate()
    {
        if (_cluesChanged)
            UpdateClueGraphic();
        _cluesChanged = false;
    }

    private void OnClueStateChanged(Clue clue, ClueState state) => _cluesChanged = _clues.Length > 0;
}
