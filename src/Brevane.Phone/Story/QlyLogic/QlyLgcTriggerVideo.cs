namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Plays a clip in the season intro's player, filling the screen and without a skip button: &lt;clip&gt;.</summary>
public sealed class QlyLgcTriggerVideo : AbstractQlyLogic
{
    /// <summary>The built-in resource under which the player's template is registered.</summary>
    public const string PlayerPath = "SeasonIntroVideoPlayer";

    public override void RunLogic(IReadOnlyList<string> arguments) =>
        QlyLgcFullScreenVideo.Play(PlayerPath, arguments[0], showSkip: false, fillScreen: true);
}
