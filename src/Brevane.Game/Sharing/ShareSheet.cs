namespace Brevane.Game.Sharing;

/// <summary>What became of a text that was handed to the share sheet.</summary>
public enum ShareResult { Unknown, Shared, NotShared }

/// <summary>The desktop's share sheet. It has no app to address, so a text for any target goes to the clipboard.</summary>
public static class ShareSheet
{
    public static void Open(string text, string target, Action<ShareResult, string> onResult)
    {
        Device.Current.Clipboard.Text = text;
        Toast.Show(SharingPopupLogic.SharingPopupParent.IfAlive(), LocalizationManager.LocalizeFormat("SHARE_COPIED"));
        onResult(ShareResult.Unknown, target);
    }
}
