/*
 * Builds the row of the trending panel and numbers it when a post is injected. The caption under
 * the topic is the same in all rows; the base class fills the words and the picture.
 */
using System.Globalization;
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Microblog;

/// <summary>A trending topic: its rank, its words and a small picture.</summary>
public sealed class TrendingListItem : PassiveImageListItem
{
    public static readonly Template<TrendingListItem> Template = new(row => Column().Holding(
        row.Pressable(
            Row(Space.M, (Space.Margin, Space.M)).Holding(
                row._rank = Label(Font.Heading, Tone.Accent, align: Alignment.Centre).Sized(width: 56),
                Column(4).Grow().Holding(
                    row.BuildText(Font.Title),
                    Markup(Font.Caption, Tone.Muted, "{loc:REVIREZ_TRENDING_NEARBY}")),
                Column().Sized(width: 192).Holding(row.BuildAttachment().Rounded(Space.S))),
            Space.Radius,
            highlightInset: Space.XS),
        Divider()));

    private Label _rank = null!;

    protected override void InjectPost(Post post)
    {
        base.InjectPost(post);
        // The rank is the row's place in the filtered feed, not in the table: index 0 shows 1, and
        // hidden topics leave no gaps.
        _rank.Text = (Index + 1).ToString(CultureInfo.InvariantCulture);
    }
}
