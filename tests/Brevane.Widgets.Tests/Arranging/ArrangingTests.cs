/*
 * Checks two containers of child nodes: a circle layout, judged by the positions it gives, and a
 * table list, judged by the items it hands out again and by what stays in its pool.
 */
using Brevane.Widgets.Arranging;

namespace Brevane.Widgets.Tests.Arranging;

public sealed class ArrangingTests : WidgetTest
{
    [Fact]
    public void ACircleSharesItsTurnAmongTheActiveChildrenAndCentresASingleOne()
    {
        // Four of the five boxes are active, so each gets a quarter turn of 90 degrees; counting
        // the inactive one would give 72.
        var circle = Player.Show(new CircleLayout { Distance = 100 }.Holding(Box(), Box().Inactive(), Box(), Box(), Box()));
        List<Node> placed = [.. circle.Node.Children.Where(child => child.IsActive)];
        Player.Frames();
        Assert.Equal([new(100, 0), new(0, 100), new(-100, 0), new Vector2(0, -100)],
            placed.Select(child => Vector2.Round(child.LocalPosition)));

        placed[1..].ForEach(child => child.SetActive(false));
        Player.Frames();
        Near(Vector2.Zero, placed[0].LocalPosition);
    }

    [Fact]
    public void ATableReusesItsItemsAndRefusesStrangers()
    {
        var (stranger, template) = (new Image().Named("Stranger"), new Template<Label>(label => label));
        var table = Player.Show(new TableList().Holding(stranger));
        var first = table.SpawnItem(template)!;
        table.RemoveItem(first);
        Assert.Same(first, table.SpawnItem(template));

        Player.AllowError("Item Stranger not in list!");
        table.RemoveItem(stranger);
        Assert.Contains(Player.Logged, entry => entry.IsError);
        table.Clear();
        Assert.DoesNotContain(table.Node.Children, child => child.IsActive);
        // One pooled label, since the second spawn took the first one back, and the refused
        // stranger did not get in.
        Assert.Single(table.ItemPool.Inactive);
    }
}
