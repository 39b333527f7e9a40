/*
 * Supplies the microblog's row layout to the base config, which runs it once for each kind of
 * attachment. Trending rows do not use that layout and have a template of their own.
 */
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Microblog;

/// <summary>The microblog's rows: a portrait down the side, three counters, and a hairline between posts.</summary>
public sealed class RevirezConfig() : PassiveItemsListConfig(LayOut)
{
    private const float IconSize = 36;
    /// <summary>
    /// A fixed width keeps the counters in the same columns from post to post, however many digits
    /// they show.
    /// </summary>
    private const float CounterWidth = 168;

    /// <summary>
    /// TrendingList returns this for each index, in place of the lookup by attachment type.
    /// </summary>
    public ITemplate<TrendingListItem> trendingListItem => TrendingListItem.Template;

    /// <summary>
    /// The attachment may be null: the gap is then left out, and Rounded, being an extension
    /// method, passes the null on. The counters stand in the order in which Solver_Revirez lists
    /// the reactions: reposts, comments, likes.
    /// </summary>
    private static Node LayOut(PassiveListItem row, Node? attachment) => Column().Holding(
        row.Pressable(
            Row(Space.M, new Insets(Space.Margin, Space.M, Space.Margin, Space.XS), Alignment.TopLeft).Holding(
                row.BuildPortrait(88),
                Column(4).Grow().Holding(
                    row.BuildName(Font.Body.Strong),
                    row.BuildText(Font.Body),
                    attachment is null ? null : Gap(Space.XS),
                    attachment.Rounded(Space.Radius),
                    Row().Holding(
                        row.BuildCounter(Icon(Icons.Repeat, IconSize, Tone.Muted)).Sized(width: CounterWidth),
                        row.BuildCounter(Icon(Icons.Chat, IconSize, Tone.Muted)).Sized(width: CounterWidth),
                        row.BuildLikeButton(new RevirezLikesElement(), IconSize)))),
            Space.Radius,
            highlightInset: Space.XS),
        Divider());
}

/// <summary>The heart under a microblog post.</summary>
public sealed class RevirezLikesElement : LikesElement;
