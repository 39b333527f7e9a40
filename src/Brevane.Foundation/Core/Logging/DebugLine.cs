/*
 * Draws a line as a thin image node under the scene's root, stretched and turned to span the two
 * points. Draw leaves a routine behind that destroys the node.
 */
using System.Collections;

namespace Brevane.Foundation.Core.Logging;

/// <summary>Shows a line for some seconds, or for one frame, in a developer's run. Players never see one.</summary>
internal static class DebugLine
{
    private const float Thickness = 2;

    public static void Draw(Vector2 start, Vector2 end, Colour colour, float seconds, bool onTop)
    {
        if (!Device.Current.Launch.Dev)
        {
            return;
        }

        var span = end - start;
        var line = new Node("Debug line").With(
            new Image { Colour = colour, RaycastTarget = false }, new SortingOverride { Order = onTop ? int.MaxValue : 0 });
        line.SetParent(SceneHost.Root);
        line.AnchorMin = line.AnchorMax = Vector2.Zero;
        line.SizeDelta = new Vector2(span.Length(), Thickness);
        // From (0,0) to (30,40) the node is 50 long, centred on (15,20) and turned about 53
        // degrees.
        line.Position = start + span / 2;
        line.Angle = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        StaticRoutineHost.StartRoutine(Erase(line, seconds));
    }

    private static IEnumerator Erase(Node line, float seconds)
    {
        // This frame passes before the timed wait, so zero seconds still shows the line once.
        yield return null;
        yield return Wait.RealSeconds(seconds);
        line.IfAlive()?.Destroy();
    }
}
