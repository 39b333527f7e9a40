using Brevane.Game.Credits;
using Brevane.Game.Privacy;
using Brevane.Game.Reports;

namespace Brevane.Game;

/// <summary>Opens the game's own screens over the phones of an episode.</summary>
public sealed class EpisodeScreens : IEpisodeScreens
{
    private static Node? Overlay => Transient.GetObject<Node>(MainCanvasOverlay.OverlayId);

    public void InitUserReporting(IEventHandler backKey) => SceneHost.Find<UserReporting>()?.Init(backKey);

    public void PlayCredits(CreditsRequest request)
    {
        // A restore can ask twice: for the clue that it finds again, and for the funnel step that was under way.
        if (SceneHost.FindAll<CreditsScreen>().Any(roll => roll.IsRolling)) return;

        var content = ResourceManager.Current.GetAsset<CreditsContent>(request.ContentLocation, request.ContentName);
        CreditsScreen.Create(Overlay).Play(
            request.EpisodeId, request.MusicName, request.MusicVisibleName, content,
            request.PlayerFirstName, request.PlayerLastName, request.OnComplete, request.BackKey);
    }

    public void ShowPrivacySettings()
    {
        var popUp = SceneHost.Find<PrivacyPopUp>(includeInactive: true)!;
        new PrivacySettingsManager(popUp, GameManager.Current.GetNativeBackButtonHandler()).ShowSettingsPopUp();
    }

    public void Tell(string text) => Toast.Show(Overlay ?? SceneHost.Active.Root, text, Icons.Warning);
}
