/*
 * Lays out a comment as a portrait beside a pressable bubble that holds the name and the text.
 */
namespace Brevane.Apps.Feeds.Rows;

/// <summary>The row of a comment, set in under its post.</summary>
public sealed class Comment : PassiveListItem
{
    /// <summary>
    /// Used for both the background and the press area, so that their outlines agree.
    /// </summary>
    private static readonly Corners Bubble = new(Space.XS, Space.Radius, Space.Radius, Space.Radius);

    public static readonly Template<Comment> Template = new(row =>
        Row(Space.S, new Insets(Space.XL, Space.S, Space.Margin, 0), Alignment.TopLeft).Holding(
            row.BuildPortrait(56),
            row.Pressable(
                Column(2, (Space.M, Space.S)).Grow().Backed(Tone.Raised, Bubble)
                    .Holding(row.BuildName(Font.Caption.Strong), row.BuildText(Font.Small)),
                Bubble)));
}
