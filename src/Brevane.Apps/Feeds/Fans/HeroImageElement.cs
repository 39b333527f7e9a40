/*
 * Lays out the banner row from a fixed cover drawing and the portrait, name and text parts that
 * the base row builds. The template has two blocks, one for the cover with the overlapping
 * portrait and one for the words below it.
 */
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Fans;

/// <summary>The creator's banner: a cover, the portrait on its edge, the name and a tagline.</summary>
public sealed class HeroImageElement : PassiveListItem
{
    private const float CoverHeight = 200;
    private const float PortraitSize = 160;

    /// <summary>
    /// Held once for all rows, since the drawing does not depend on the post. Its height of 200
    /// matches CoverHeight.
    /// </summary>
    private static readonly Sprite Cover = Sprite.FromSvg("Cover", """
        <svg xmlns="http://www.w3.org/2000/svg" width="750" height="200" viewBox="0 0 750 200">
          <linearGradient id="sky" x2="1" y2="1">
            <stop stop-color="#F8837F"/><stop offset="1" stop-color="#8E2352"/>
          </linearGradient>
          <path fill="url(#sky)" d="M0 0h750v200H0z"/>
          <circle cx="610" cy="84" r="44" fill="#FFE3DA" opacity=".55"/>
          <path fill="#5B1740" opacity=".35" d="M0 110q94-44 188 0t187 0 188 0 187 0v90H0z"/>
          <path fill="#2B1226" opacity=".5" d="M0 156q94 36 188 0t187 0 188 0 187 0v44H0z"/>
        </svg>
        """);

    /// <summary>
    /// The upper block is 200 + 80 + XS high, so the portrait hangs about half below the cover. The
    /// round panel behind it is larger by S, which leaves a ring in the background tone.
    /// </summary>
    public static readonly Template<HeroImageElement> Template = new(row => Column().Holding(
        new Node().Sized(height: CoverHeight + PortraitSize / 2 + Space.XS).Holding(
            Picture().DockTop(CoverHeight).Do(cover => cover.Sprite = Cover),
            Panel(Tone.Background, Corners.Round).At(Alignment.Bottom).Square(PortraitSize + Space.S)
                .Holding(row.BuildPortrait(PortraitSize))),
        Column(Space.XS, (Space.XL, Space.XS), Alignment.Top).Holding(
            row.BuildName(Font.Heading),
            row.BuildText(Font.Small, Tone.Muted, Alignment.Centre))));
}
