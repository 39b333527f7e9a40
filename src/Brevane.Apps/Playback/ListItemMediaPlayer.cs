/*
 * Lets one row of a list show and steer a clip that a shared player actually plays. An owner and
 * its path come in first through SetMediaSubAsset, then the row, whose setter calls Init to draw
 * the saved record. PlayMedia hands the asset over when the shared player holds another file. From
 * then on that player's signals reach the handlers here, which check whether the row's own file is
 * the loaded one, since the signals go to each following row. While it is not, slider moves go
 * into the owner's record alone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Playback;

/// <summary>A row's player: it mirrors the shared player while that holds its file, else its owner's record.</summary>
public sealed partial class ListItemMediaPlayer : MediaPlayerBase, IMediaClipProvider
{
    private const float HighlightFadeSeconds = 2;

    /// <summary>
    /// The asset found for the current path, or null until a lookup succeeds. TakePath drops it,
    /// because it belongs to the former path.
    /// </summary>
    private MediaWithSubs? _mediaWithSubs;
    private IChatMediaRow? _chatMessageListItem;
    private IVideoRow? _passiveVideoListItem;

    /// <summary>The screen's shared player.</summary>
    public SubtitleDisplayer? SubtitleDisplayer
    {
        get;
        set
        {
            // Unfollows the old player before the field changes, as FollowSharedPlayer acts on
            // whichever player the property holds. An inactive row stays unsubscribed until
            // OnEnabled.
            FollowSharedPlayer(false);
            field = value;
            FollowSharedPlayer(IsActiveAndEnabled);
        }
    }

    public Button? SubtitleButton => Controls.SubtitleButton;

    /// <summary>The caption over the row's picture, where the template has one.</summary>
    public SingleLineSubtitleDisplayer? Overlay { get; private set; }

    public void SetSubtitleDisplayer(SubtitleDisplayer? displayer) => SubtitleDisplayer = displayer;

    /// <summary>
    /// An empty path leaves the former owner and path together, so that one item's record is not
    /// mixed with another's file. Nothing is redrawn until Init runs, which the row setters below
    /// see to.
    /// </summary>
    public void SetMediaSubAsset(ChatMessage chatMessage)
    {
        if (TakePath(chatMessage.Attachment))
            ChatMessage = chatMessage;
    }

    public void SetMediaSubAsset(PhotoThumbnail thumbnail)
    {
        if (TakePath(thumbnail.VideoClip?.SourcePath))
            Thumbnail = thumbnail;
    }

    public void SetMediaSubAsset(DisplayableAppItem post)
    {
        if (TakePath(post.Attachment))
            Post = post;
    }

    public void SetChatMessageListItem(IChatMediaRow row)
    {
        _chatMessageListItem = row;
        RestoreHighlight(row.ClueHighlightNode);
        Init();
    }

    public void SetPassiveVideoListItem(IVideoRow row)
    {
        _passiveVideoListItem = row;
        Init();
    }

    /// <summary>
    /// Paths count only once the shared player holds an asset, so two empty paths do not make a
    /// match.
    /// </summary>
    [MemberNotNullWhen(true, nameof(SubtitleDisplayer))]
    public bool IsMediaFileActive() =>
        SubtitleDisplayer is { MediaWithSubs: not null } shared && shared.MediaFilePath == MediaFilePath;

    public bool LoadMediaWithSubs([NotNullWhen(true)] out MediaWithSubs? asset) =>
        (asset = _mediaWithSubs = MediaWithSubs.Find(MediaFilePath)) is not null;

    public MediaWithSubs? GetMediaWithSubs() => _mediaWithSubs ?? MediaWithSubs.Find(MediaFilePath);

    public object? GetCurrentClip() => (object?)_mediaWithSubs?.Video ?? _mediaWithSubs?.clip;

    public override bool HasComponentsForInit() => true;

    public override bool Init()
    {
        if (Record is { } record)
            InitWithAttachedPlayerData(record);
        return true;
    }

    public void InitWithAttachedPlayerData(AttachmentPlayerData record)
    {
        // The length is known before the first play, so that the slider can be moved then too.
        if (record.SliderLength <= 0)
            record.SliderLength = GetMediaWithSubs()?.Length ?? 0;

        ApplyPlayButtonUI(IsPlaying());
        OnSubtitleOpenedChanged(record.SubsShowing);
        TextBox?.SetText(IsMediaFileActive() ? record.LastSubShown : "");
        ShowPosition(record.Position, record.SliderLength);
        Overlay?.SetUpAudioPlayer(record);
        // Cleared first because SetMediaWithSubs ignores null and an asset of the same name.
        // Without this, a row whose new file has no asset would keep the former lines.
        Overlay?.ClearMediaWithSubs();
        Overlay?.SetMediaWithSubs(GetMediaWithSubs());
    }

    public override bool IsPlaying() => IsMediaFileActive() && SubtitleDisplayer.IsPlaying();

    public override void PlayMedia()
    {
        // Either test passing means that a shared player exists, hence the unchecked call below. A
        // file that is already loaded is not handed over again, so it goes on from the shared
        // player's own position.
        if (IsMediaFileActive() || HandOverAsset())
        {
            SubtitleDisplayer!.PlayMedia();
            _mediaWithSubs = SubtitleDisplayer.MediaWithSubs;
            Overlay?.SetMediaWithSubs(_mediaWithSubs);
            (_chatMessageListItem as IVideoRow ?? _passiveVideoListItem)?.SetNewVideoTextureRenderer(this);
        }

        ApplyPlayingData();
        if (LocalizationManager.Current.SelectedLanguage != Languages.English
            || Device.Current.Preferences.GetInt(ShowSubtitlesPreference) == 1)
        {
            ForceSubtitlesState(true);
        }
    }

    public override void PauseMedia()
    {
        if (IsMediaFileActive())
            SubtitleDisplayer.PauseMedia();
        ApplyPlayingData();
    }

    /// <summary>
    /// Gives the shared player's time whatever file that holds. The base's tick asks only while
    /// IsPlaying, which already requires this row's file to be the loaded one.
    /// </summary>
    public override float GetMediaPlaybackTime() => SubtitleDisplayer?.GetMediaPlaybackTime() ?? Record?.Position ?? 0;

    // Seeking goes through the shared player.
    public override void SetMediaPlaybackToValue(float value) { }

    public override void SetMediaPlaybackTime(float time) { }

    public override void OnSliderChanged(float value)
    {
        base.OnSliderChanged(value);
        // A move on an idle row is only saved. Dragged to 30 in an 80-second clip, the record
        // holds 30; a later PlayMedia hands the asset over, and the shared player's Init starts
        // from that 30.
        if (IsMediaFileActive())
            SubtitleDisplayer.SetMediaPlaybackToValue(value);
        else
            Record?.Position = value;
        UpdateTimeLabel(value);
    }

    public override void SetSliderValue(float value)
    {
        base.SetSliderValue(value);
        Record?.Position = value;
    }

    public override void ShowHideSubtitles()
    {
        if (IsMediaFileActive())
            base.ShowHideSubtitles();
    }

    public void OnMediaAssetChanged()
    {
        if (!IsMediaFileActive())
        {
            // Another file is loaded, or none, so PauseMedia leaves the shared player alone here
            // and just sets the button and the records to not playing.
            PauseMedia();
            return;
        }

        var asset = SubtitleDisplayer.MediaWithSubs!;
        TextBox?.SetText("");
        ShowPosition(Record?.Position ?? 0, asset.Length);
        if (asset.IsVideo() && Record is { Playing: true })
            PlayMedia();
    }

    public void OnSubtitleChanged(SubtitleDisplayer displayer, string text)
    {
        TextBox?.SetText(IsMediaFileActive() ? text : "");
        if (IsMediaFileActive() || SubtitlePanel is null)
            return;

        SubtitlePanel.SetActive(false);
        Record?.SubsShowing = false;
    }

    public void OnSubtitleOpenedChanged(bool opened) => SubtitlePanel?.SetActive(opened && IsMediaFileActive());

    /// <summary>
    /// The shared player keeps its asset when a clip ends, so the file test still picks out the
    /// right row here.
    /// </summary>
    public void OnClipOver(SubtitleDisplayer displayer)
    {
        if (Slider is null || !IsMediaFileActive())
            return;

        Slider.Value = 0;
        TextBox?.SetText("");
        Overlay?.DisableSubtitles();
        ShowHideSubtitles();
    }

    /// <summary>
    /// The argument is ignored because it speaks of the shared player's file, which may be another
    /// row's. ApplyPlayingData asks IsPlaying instead, which is false for a row whose file is not
    /// loaded.
    /// </summary>
    public void OnPlayChanged(bool playing) => ApplyPlayingData();

    /// <summary>Fades a clue highlight away, and then hides the row's and the viewer's.</summary>
    public void FadeGraphicAlpha(Node? rectangle)
    {
        if (rectangle is null)
            return;

        // Stops a fade that is still running, so that two do not write the same alpha. The new one
        // starts from the alpha reached so far.
        Tween.CancelAll(rectangle);
        var group = rectangle.GetOrAdd<CanvasGroup>();
        Tween.Value(rectangle, group.Alpha, 0, HighlightFadeSeconds, alpha =>
            group.Alpha = alpha).Eased(Ease.InOutQuad).Then(Hide);

        void Hide()
        {
            _enlargedMediaViewer?.VideoClueHighlight.SetActive(false);
            _chatMessageListItem?.ClueHighlightNode?.SetActive(false);
            // With the node hidden, full alpha is put back so that it is not transparent when next
            // shown.
            group.Alpha = 1;
        }
    }

    protected override void OnEnabled()
    {
        FollowSharedPlayer(true);
        // The null asset equals the one that the shared player holds, so that call passes on this
        // row's owner but neither path nor clip. The clip itself waits for PlayMedia.
        if (SubtitleDisplayer is { MediaWithSubs: null } shared && Post is null && LoadMediaWithSubs(out _))
            shared.SetMediaSubAsset(null, MediaFilePath, ChatMessage, Thumbnail);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        FollowSharedPlayer(false);
        base.OnDisabled();
    }

    protected override void OnTick(float deltaTime)
    {
        base.OnTick(deltaTime);
        ShowSubtitleButtonState();
        // UnlockTimedClues answers true only with a message, which makes the unchecked access
        // after it valid. The highlight stays while the message's state is still Visible.
        if (_chatMessageListItem is null || !UnlockTimedClues() || ChatMessage!.ClueFoundState() == ClueState.Visible)
            return;

        FadeGraphicAlpha(_chatMessageListItem.ClueHighlightNode);
        FadeGraphicAlpha(_enlargedMediaViewer?.VideoClueHighlight);
    }

    // A recycled row may still be fading the highlight of the message that it showed before.
    private static void RestoreHighlight(Node? highlight)
    {
        if (highlight?.Get<CanvasGroup>() is not { } group)
            return;

        // The fade has to stop before alpha is set, or its next step would overwrite the 1.
        Tween.CancelAll(highlight);
        group.Alpha = 1;
    }

    private bool TakePath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;

        (MediaFilePath, _mediaWithSubs) = (path, null);
        return true;
    }

    private bool HandOverAsset()
    {
        if (SubtitleDisplayer is null || !LoadMediaWithSubs(out var asset))
            return false;

        SubtitleDisplayer.SetMediaSubAsset(asset, MediaFilePath, ChatMessage, Thumbnail, Post);
        return true;
    }

    private void ShowPosition(float position, float length)
    {
        SetSliderMaxMin(length, 0);
        // Calls the base so as to skip this class's override, which would write the position into
        // the record: showing a position must not save one.
        base.SetSliderValue(position);
        UpdateTimeLabel(position);
        _lengthLabel?.Text = MediaTime.Clock(length);
    }

    private void FollowSharedPlayer(bool follow)
    {
        if (SubtitleDisplayer is not { } shared)
            return;

        // Removing a handler that is not there does nothing, so taking them off first keeps
        // repeated calls from subscribing twice.
        shared.sigMediaAssetChanged -= OnMediaAssetChanged;
        shared.sigSubtitleAdded -= OnSubtitleChanged;
        shared.sigSubtitleOpenedChanged -= OnSubtitleOpenedChanged;
        shared.sigClipOver -= OnClipOver;
        shared.sigPlayChanged -= OnPlayChanged;
        if (!follow)
            return;

        shared.sigMediaAssetChanged += OnMediaAssetChanged;
        shared.sigSubtitleAdded += OnSubtitleChanged;
        shared.sigSubtitleOpenedChanged += OnSubtitleOpenedChanged;
        shared.sigClipOver += OnClipOver;
        shared.sigPlayChanged += OnPlayChanged;
    }
}
