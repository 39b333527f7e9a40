/*
 * Connects the season screens with the sharing and signup popups.
 */
using Brevane.Game.Sharing;

namespace Brevane.Game.SeasonSelect;

// The ways into the sharing and signup popups.
public sealed partial class TeskaroAppView
{
    public void ShowSharingPopup(string seasonId, string episodeId) =>
        SharingPopupLogic.ShowSharingPopup(seasonId, episodeId, IndexOf(episodeId), delay: false);

    private static void FillSocialPopout(SocialPopout popout)
    {
        popout.AddEntry(Icons.Heart, "{loc:SHARE_MENU}").With(new ShareButton());
        // The condition is asked again at each press of the share button, so the signup entry can
        // come and go.
        popout.AddEntry(
            Icons.Mail, "{loc:SIGNUP_MENU}", () => SharingPopupLogic.ShowEmailPopup(delay: false),
            () => SharingPopupLogic.IsSignupOffered);
    }
}
