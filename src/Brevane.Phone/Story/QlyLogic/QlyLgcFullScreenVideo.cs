/*
 * Creates a video player from a template under the main canvas, gives it the clip and the back
 * button handler, and only then shows it. Play is shared with QlyLgcTriggerVideo, which fixes both
 * flags.
 */
namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Plays a clip over everything: &lt;player template, unused, clip, show skip, fill screen (optional)&gt;.</summary>
public sealed class QlyLgcFullScreenVideo : AbstractQlyLogic
{
    private const string CanvasName = "Canvas - Safe";

    /// <summary>
    /// Needs at least four arguments and skips the second. With four, the clip fills the screen; a
    /// fifth of "false" turns that off.
    /// </summary>
    public override void RunLogic(IReadOnlyList<string> arguments) =>
        Play(arguments[0], arguments[2], bool.Parse(arguments[3]), arguments.Count < 5 || bool.Parse(arguments[4]));

    internal static void Play(string templatePath, string clipName, bool showSkip, bool fillScreen)
    {
        var template = BuiltInResources.Load<ITemplate>(templatePath);
        Debug.Assert(template is not null, $"There is no video player template named '{templatePath}'");
        var canvas = SceneHost.FindByName(CanvasName);
        Debug.Assert(canvas is not null, "could not find main canvas");
        var player = template.InstantiateNode(canvas).Get<ISkippableVideo>();
        Debug.Assert(player is not null, $"The template '{templatePath}' is no video player");
        player.LoadClip(clipName, showSkip, fillScreen, GameManager.Current.GetNativeBackButtonHandler());
        player.Show();
    }
}
