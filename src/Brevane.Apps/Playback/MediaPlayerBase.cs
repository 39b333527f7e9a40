/*
 * Keeps an inline player's controls, its owner and the owner's playback record in step, and leaves
 * the actual playing to derived classes. While enabled it ticks: as long as IsPlaying holds, the
 * playback time moves the slider and the time label. In the other direction, a slider move by the
 * user reaches OnSliderChanged, which derived classes extend to seek. Play and pause end in
 * ApplyPlayingData, which copies the real state to the button and the records.
 */
namespace Brevane.Apps.Playback;

/// <summary>The base of inline players: their controls, and the item whose playback record they keep.</summary>
public abstract class MediaPlayerBase : Component
{
    /// <summary>The preference that is 1 once the player has opened subtitles.</summary>
    public const string ShowSubtitlesPreference = "ShowChatSubtitle";

    public Action<bool>? sigSubtitleOpenedChanged;

    private float _mediaTime;
    /// <summary>
    /// Set by OnSliderChanged and used up by the next tick during playback, which then shows the
    /// sought time instead of asking the player.
    /// </summary>
    private bool _sliderSetByUser;
    /// <summary>
    /// True while the range changes, so that a value the slider reports on that account is not
    /// taken for a seek.
    /// </summary>
    private bool _movingSlider;
    /// <summary>
    /// The label and whole second last written. Going from 12.1 to 12.9 writes nothing, while a
    /// different label is written even at the same second.
    /// </summary>
    private (Label? Label, int Second) _timeShown;

    public Image? ButtonIcon => Controls.ButtonIcon;
    public Sprite PauseIcon => Controls.PauseIcon;
    public Sprite PlayIcon => Controls.PlayIcon;
    public MarkupText? TextBox => Controls.TextBox;
    public Slider? Slider => Controls.Slider;
    public Node? SubtitlePanel => Controls.SubtitlePanel;
    public Label? TimeLabel => Controls.TimeLabel;

    public string MediaFilePath { get; protected set; } = "";
    public ChatMessage? ChatMessage { get; protected set; }
    public PhotoThumbnail? Thumbnail { get; protected set; }

    /// <summary>The owner, when it is a feed post.</summary>
    public DisplayableAppItem? Post { get; protected set; }

    protected PlayerControls Controls
    {
        get;
        set
        {
            // The handler sits on the slider, so it has to leave the old one before the controls
            // are exchanged. Only this setter moves it: replacing the Slider inside the controls
            // of an active player would leave the handler behind.
            ListenToSlider(false);
            field = value;
            ListenToSlider(IsActiveAndEnabled);
        }
    } = new();

    /// <summary>The owner's playback record: the message's, else the gallery entry's, else the post's.</summary>
    protected AttachmentPlayerData? Record =>
        ChatMessage?.AttachPlayerData ?? Thumbnail?.AttachPlayerData ?? Post?.AttachPlayerData;

    public abstract bool IsPlaying();

    /// <summary>Brings the player in line with its owner's record, and answers whether it is ready.</summary>
    public abstract bool Init();

    public abstract void SetMediaPlaybackToValue(float value);

    public abstract float GetMediaPlaybackTime();

    public abstract bool HasComponentsForInit();

    public abstract void SetMediaPlaybackTime(float time);

    public void UpdateTimeLabel(float value)
    {
        if (_timeShown == (TimeLabel, (int)value))
            return;

        _timeShown = (TimeLabel, (int)value);
        TimeLabel?.Text = MediaTime.Clock(value);
    }

    public virtual void Reset() { }

    public virtual void PlayMedia() => ApplyPlayingData();

    public virtual void PauseMedia() => ApplyPlayingData();

    public void PlayPause()
    {
        if (IsPlaying())
            PauseMedia();
        else
            PlayMedia();
    }

    public virtual void OnSliderChanged(float value) => (_sliderSetByUser, _mediaTime) = (true, value);

    /// <summary>Moves the slider without that counting as a seek.</summary>
    public virtual void SetSliderValue(float value) => Slider?.SetValueWithoutNotify(value);

    public void SetSliderMaxMin(float max, float min)
    {
        _movingSlider = true;
        Slider?.MinValue = min;
        Slider?.MaxValue = max;
        _movingSlider = false;
    }

    /// <summary>
    /// Closing also empties the message's last shown line. RefreshSubtitleMarkup in
    /// SubtitleDisplayer skips a line equal to that one, so without this the current line would not
    /// come back on reopening.
    /// </summary>
    public virtual void ShowHideSubtitles()
    {
        if (SubtitlePanel is null)
            return;

        var opening = !SubtitlePanel.IsActive;
        if (opening)
            Device.Current.Preferences.SetInt(ShowSubtitlesPreference, 1);
        else
            ChatMessage?.AttachPlayerData.LastSubShown = "";
        ForceSubtitlesState(opening);
    }

    /// <summary>
    /// Without a panel nothing happens at all: no signal is raised and the records keep their
    /// state.
    /// </summary>
    public void ForceSubtitlesState(bool state)
    {
        if (SubtitlePanel is null)
            return;

        SubtitlePanel.SetActive(state);
        sigSubtitleOpenedChanged?.Invoke(state);
        ForEachRecord(record => record.SubsShowing = state);
    }

    public void ApplyPlayButtonUI(bool isPlaying)
    {
        ButtonIcon?.Sprite = isPlaying ? PauseIcon : PlayIcon;
        ButtonIcon?.Description = LocalizationManager.Localize(isPlaying ? "MEDIA_PAUSE" : "MEDIA_PLAY");
    }

    public void ApplyPlayingData()
    {
        var isPlaying = IsPlaying();
        ApplyPlayButtonUI(isPlaying);
        ForEachRecord(record => record.Playing = isPlaying);
    }

    protected override void OnCreated() => Reset();

    protected override void OnEnabled()
    {
        // Init sets the slider's range and position, so it comes before the slider is listened to.
        Init();
        ListenToSlider(true);
        AppManager.sigLateTick += OnTick;
    }

    protected override void OnDisabled()
    {
        ListenToSlider(false);
        AppManager.sigLateTick -= OnTick;
    }

    protected virtual void OnTick(float deltaTime)
    {
        if (!IsPlaying())
            return;

        if (_sliderSetByUser)
        {
            _sliderSetByUser = false;
        }
        else
        {
            _mediaTime = GetMediaPlaybackTime();
            SetSliderValue(_mediaTime);
        }

        UpdateTimeLabel(_mediaTime);
    }

    /// <summary>Unlocks the message's visible clues whose time is the saved position, rounded; true when there was one.</summary>
    protected bool UnlockTimedClues()
    {
        if (ChatMessage is not { } message)
            return false;

        // A call hands its timed clues to the message in GetClues, which is too dear to ask for in every frame otherwise.
        double second = MathF.Round(message.AttachPlayerData.Position, MidpointRounding.ToEven);
        // Times are compared exactly with a whole second, halves going to the even one: positions
        // 12.4 and 12.5 both give 12, and 13.5 gives 14. The cheap lookup goes first, and the
        // call's check runs only if it fails.
        if (!message.ClueUnlockTimes.Contains(second) && !IsCallClueDue(message, second))
            return false;

        var unlocked = false;
        // Clues and times are paired by index, and the shorter list ends the loop. The times are
        // copied after GetClues has run, so those that it adds are included.
        foreach (var (clue, time) in message.GetClues().Zip(message.ClueUnlockTimes.ToArray()))
        {
            // The same second lasts for many ticks; a clue that is no longer Visible is passed
            // over.
            if (clue.State != ClueState.Visible || time != second)
                continue;
            ClueManager.Current.SetClueFound(clue.Id, message.Chat?.OriginId);
            unlocked = true;
        }

        return unlocked;
    }

    /// <summary>
    /// The order matters: GetClues is called for its effect on ClueUnlockTimes, which is searched
    /// again only afterwards.
    /// </summary>
    private static bool IsCallClueDue(ChatMessage message, double second) =>
        message.Chat?.CallClues is { Count: > 0 } && message.GetClues().Count > 0 && message.ClueUnlockTimes.Contains(second);

    /// <summary>
    /// Unlike Record, which picks the first owner that has one, this changes the record of each
    /// owner held.
    /// </summary>
    private void ForEachRecord(Action<AttachmentPlayerData> change)
    {
        foreach (var record in new[] { ChatMessage?.AttachPlayerData, Thumbnail?.AttachPlayerData, Post?.AttachPlayerData })
        {
            if (record is not null)
                change(record);
        }
    }

    private void ListenToSlider(bool listen)
    {
        // Removed before it is added, so that a second call does not make one move count twice.
        Slider?.ValueChanged -= OnSliderMoved;
        if (listen)
            Slider?.ValueChanged += OnSliderMoved;
    }

    private void OnSliderMoved(float value)
    {
        if (!_movingSlider)
            OnSliderChanged(value);
    }
}
