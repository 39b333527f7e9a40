/*
 * Shows a queue of stories in order, each for its own display time, with one progress bar per
 * story. PostToPlayable turns a post into something that can be queued. Play ends any earlier run
 * and starts the Carousel routine, which calls Show for each story and then closes the viewer.
 * IsPlaying guards the closing, and currentVideo holds the clip to pause when a story ends or the
 * viewer closes.
 */
using System.Collections;
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>Plays stories one after another over the whole screen.</summary>
public sealed class StoryPlayer : EnlargedMediaViewer
{
    public static new readonly Template<StoryPlayer> Template = new(player => player.Build(
        Row(Space.S).DockTop(Space.Target, Space.M, Space.Margin).Holding(
            player.contactPortrait = Avatar.Create(64),
            player.contactLabel = Markup(Font.Button, lines: 1),
            player.influencerTag = FeedLook.InfluencerTag()),
        player._caption = Markup(Font.Title, align: Alignment.Centre, lines: 3).DockBottom(200, Space.XXL, Space.XL))
        .Do(_ => player.Animate = false));

    private Avatar contactPortrait = null!;
    private MarkupText contactLabel = null!;
    private Node influencerTag = null!;
    private MarkupText _caption = null!;
    private Routine? _carouselRoutine;
    private VideoClip? currentVideo;

    public bool IsPlaying { get; private set; }

    /// <summary>Null for a story that is neither a picture nor a video, or whose file is missing.</summary>
    public static IPlayableMedia? PostToPlayable(Vidovevedar phone, Post post)
    {
        switch (post.AttachmentType)
        {
            // The guard does the loading, so a picture that cannot be loaded falls to the next
            // case, which warns. A video that cannot be loaded falls to the default and gives null
            // without a warning.
            case ChatMessageAttachmentType.Image when phone.LoadSubResource<Sprite>(post.Attachment) is { } sprite:
                return new StoryImage(post, sprite);
            case ChatMessageAttachmentType.Image:
                MissingPictures.Warn($"{post.Place}, column 'attachment'", post.Attachment, "the story is passed over");
                return null;
            case ChatMessageAttachmentType.Video when phone.LoadSubResource<VideoClip>(post.Attachment) is { } clip:
                return new StoryVideo(post, clip);
            default:
                return null;
        }
    }

    public void Play(Queue<IPlayableMedia> queue)
    {
        // Stops a run still under way, so that two carousels never share the same labels and
        // picture. With an empty queue nothing more happens.
        CloseViewer();
        if (queue.Count == 0)
            return;

        // Set before the routine starts, because CloseViewer does nothing while this is false.
        IsPlaying = true;
        _carouselRoutine = StartRoutine(Carousel(queue));
    }

    /// <summary>Every way out ends here, and gives back the header, the back key and the notification panel.</summary>
    public override void CloseViewer()
    {
        if (!IsPlaying)
            return;

        // Cleared before the rest, so that a further call, such as one from OnDisabled, returns at
        // the guard.
        IsPlaying = false;
        _carouselRoutine?.Stop();
        Media.Pause(currentVideo);
        CloseAtOnce();
    }

    protected override void OnDisabled() => CloseViewer();

    private IEnumerator Carousel(Queue<IPlayableMedia> queue)
    {
        GlobalMusicPlayer.Instance?.GlobalPause();
        // The list makes every bar before the first story; left lazy, Zip would add each bar only
        // as its story came up. The queue is read without being emptied, and changing it during
        // playback would make the enumeration throw.
        var bars = queue.Select(_ => AddProgressBar()).ToList();
        foreach (var (story, bar) in queue.Zip(bars))
        {
            Show(story);
            // With a display time of 5 and frames of 0.5, the bar goes 0, 0.1 and so on to 0.9,
            // and the line after the loop fills it. A time of zero skips the loop, and with it the
            // division.
            for (var shown = 0f; shown < story.DisplayTime; shown += Clock.DeltaTime)
            {
                bar.FillAmount = shown / story.DisplayTime;
                yield return null;
            }

            bar.FillAmount = 1;
            Media.Pause(currentVideo);
        }

        CloseViewer();
    }

    private void Show(IPlayableMedia story)
    {
        contactPortrait.Show(story.Contact?.Name, story.Contact?.Portrait);
        contactLabel.SetText(story.Contact?.Name);
        influencerTag.SetActive(story.Contact is { influencer: true });
        _caption.SetText(story.Post.Text);
        // Null for a picture, so the pauses that follow do not touch the clip of an earlier story.
        currentVideo = (story as StoryVideo)?.Clip;
        if (story is StoryImage image)
        {
            Display(image.Sprite, Node.Position);
            return;
        }

        // A story that was closed half way starts from its beginning.
        if (Media.CurrentMediaClip == currentVideo)
            Media.ResetClip();
        Media.Play(currentVideo, RawImage, videoSettings: new MediaVideoSettings { fullScreenAspectRatio = ImageFit.Contain });
        Display(Media.TempRenderTexture!, Node.Position);
    }
}
