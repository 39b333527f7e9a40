namespace Brevane.Phone.Shell.Home;

/// <summary>Shows, in the image on its node, the icon of an app that an episode unlocks.</summary>
public sealed class UnlockAppItemUI : Component
{
    public EpisodeAppUnlockUI? EpisodeAppUnlock { get; private set; }

    public void SetEpisodeAppUnlock(EpisodeAppUnlockUI unlock)
    {
        EpisodeAppUnlock = unlock;
        Node.Get<Image>()?.Sprite = unlock.Icon;
    }
}
