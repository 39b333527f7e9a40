namespace Brevane.Apps.Playback.Global;

/// <summary>Where a media widget gets its clip.</summary>
public enum MediaButtonClipSource { ClipProvider, CurrentMediaClip }

/// <summary>The base of the widgets that act on the global media player.</summary>
public abstract class MediaButtonBase : Component
{
    public MediaButtonClipSource clipSource;

    /// <summary>A node that carries an <see cref="IMediaClipProvider"/>.</summary>
    public Node? clipProvider;

    public object? buttonClip;

    protected bool FollowsCurrentClip => clipSource == MediaButtonClipSource.CurrentMediaClip;

    public void SetButtonClip()
    {
        if (FollowsCurrentClip)
        {
            buttonClip = Media.CurrentMediaClip;
        }
        else if (clipProvider is not null)
        {
            buttonClip = clipProvider.Get<IMediaClipProvider>()?.GetCurrentClip();
        }
        else
        {
            Debug.LogError("Media play button set to clip provider, but no object implementing iMediaClipProvider is referenced. "
                + "Please check the Clip Provider field in the inspector");
        }
    }
}
