/*
 * Lays a white heart over the base picture and animates its scale on a like; taking a like back
 * leaves the heart as it is.
 */
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>A photo over which a heart swells and fades when it is liked.</summary>
public sealed class SnapImageElement : ImageElement
{
    private const float FlashSeconds = 1;

    /// <summary>
    /// Pairs of time and scale: up to 1.15 at 0.2, back to 1 from 0.35 to 0.8, then down to 0 at 1.
    /// The tween's time runs from 0 to FlashSeconds, so that has to match the last key.
    /// </summary>
    private static readonly Curve DoubleTapScaleAnim = new(new(0, 0), new(0.2f, 1.15f), new(0.35f, 1), new(0.8f, 1), new(1, 0));

    private readonly Node heartFill = Icon(Icons.HeartFilled, 200, Colour.White).Inactive();

    public override Node Build(Node? backdrop = null) => base.Build(backdrop).Holding(heartFill);

    public override void Like(bool isLiked, long likes)
    {
        if (!isLiked)
            return;

        // A like during a flash starts it over; left running, the earlier tween would hide the
        // heart partway through the new one.
        Tween.CancelAll(heartFill);
        heartFill.Scale = Vector2.Zero;
        heartFill.SetActive(true);
        Tween.Value(heartFill, 0, FlashSeconds, FlashSeconds, ShowFlash).Then(() => heartFill.SetActive(false));
    }

    private void ShowFlash(float time) => heartFill.Scale = new Vector2(DoubleTapScaleAnim.Evaluate(time));
}
