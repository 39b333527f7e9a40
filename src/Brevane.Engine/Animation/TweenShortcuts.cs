/*
 * Builds tweens of node, group and graphic properties, each through Tween.To with a getter, a
 * setter and a blend. The getter runs at the first applied step, so a delayed tween starts from
 * the value found then, not at the call. The animated object is also the owner, which ties the
 * tween to its lifetime.
 */
namespace Brevane.Engine.Animation;

/// <summary>The everyday tweens.</summary>
public static class TweenShortcuts
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds, Vector2.Lerp);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.To(node, () => node.Scale, value => node.Scale = value, scale, seconds, Vector2.Lerp);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Swells towards a scale and settles back.</summary>
    public static Tween Punch(this Node node, float scale, float seconds) => node.ScaleTo(scale, seconds).Eased(Ease.Punch);

    /// <summary>
    /// The angle is blended as a plain number: from 350 to 10 it runs down through 180 rather than
    /// across 360.
    /// </summary>
    public static Tween TurnTo(this Node node, float angle, float seconds) =>
        Tween.To(node, () => node.Angle, value => node.Angle = value, angle, seconds, float.Lerp);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds, float.Lerp);

    /// <summary>
    /// Takes the graphic's current colour at each step, so a tint changed during the fade is kept.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, () => graphic.Colour.A, value => graphic.Colour = graphic.Colour.WithAlpha(value), alpha, seconds, float.Lerp);

    public static Tween TintTo(this Graphic graphic, Colour colour, float seconds) =>
        Tween.To(graphic, () => graphic.Colour, value => graphic.Colour = value, colour, seconds, Colour.Lerp);
}
