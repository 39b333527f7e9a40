/*
 * Exercises the plain Pool and the MultiTemplatePool, which keeps items apart by the template they
 * were made from. Items move between an active and an inactive list through Take and Return, and
 * the tests check the order, the hooks, the limits and the errors logged when a spawn or a return
 * fails.
 */
namespace Brevane.Foundation.Tests.Core;

public sealed class PoolTests : CoreTest
{
    /// <summary>
    /// The factories return bare nodes, so the Item that Take hands out is added outside them.
    /// </summary>
    private static readonly Template<Item> Red = new(_ => new Node(), "Red");
    private static readonly Template<Item> Blue = new(_ => new Node(), "Blue");

    [Fact]
    public void TheLastItemReturnedIsTheNextTakenAndHooksRunOnceEachWay()
    {
        var (inits, clears) = (0, 0);
        var pool = new Pool<object> { InitFunc = _ => inits++, ClearFunc = _ => clears++ };
        var (first, second) = (pool.Take(), pool.Take());
        pool.Return(second);
        pool.Return(first);

        Assert.Same(first, pool.Take());
        // Three takes, one of them a reuse, and two returns: InitFunc runs on every take, not only
        // on a spawn.
        Assert.Equal((3, 2), (inits, clears));
    }

    [Fact]
    public void AFixedPoolRunsOutSilentlyAndAFailedSpawnIsLogged()
    {
        Assert.Equal(1, new Pool<object>(capacity: 1, allowResize: false).Fill([], 3));
        Assert.Empty(Logged);

        Game.AllowError("Failed to spawn item of type String");
        // A string has no parameterless constructor, so default spawning fails. That logs the
        // spawn error first and the failed take second.
        Assert.False(new Pool<string>().TryTake(out _));
        Assert.Equal([false, true], Logged.Select(message => message.Contains("Take failed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Trimming does not simply keep the oldest: of 01234, keeping two leaves 0 and 4. A number
    /// above the count removes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "04")]
    [InlineData(5, "01234")]
    [InlineData(9, "01234")]
    public void TrimmingLeavesThatManyActive(int keep, string expected)
    {
        var next = '0';
        var pool = new Pool<string> { SpawnFunc = () => new string(next++, 1) };
        pool.Fill([], 5);

        pool.TrimActive(keep);

        Assert.Equal((expected, 5 - expected.Length), (string.Concat(pool.Active), pool.Inactive.Count));
    }

    [Fact]
    public void ItemsGoBackToTheirOwnTemplateAndOnlyOnce()
    {
        var pool = new MultiTemplatePool<Item>();
        var (red, blue) = (pool.Take(Red), pool.Take(Blue));
        pool.Clear();
        Assert.False(red.Node.IsActive || blue.Node.IsActive);

        Game.AllowError("not in the active list");
        // Clear has already returned this item. Were it stored a second time, both takes below
        // would hand out the same object.
        pool.Return(red);
        Assert.Single(Logged);

        Assert.Same(red, pool.Take(Red));
        Assert.NotSame(red, pool.Take(Red));
        Assert.Equal((true, false, Red), (red.Node.IsActive, blue.Node.IsActive, pool.GetTemplate(red)));
    }

    [Fact]
    public void DestroyOnReturnTakesTheWholeNode()
    {
        var pool = new MultiTemplatePool<Item>(destroyUnused: true);
        var item = pool.Take(Red);

        pool.Return(item);
        // The node is checked only after a frame, and the next take must spawn a new item.
        Game.Step();

        Assert.False(item.Node.IsAlive());
        Assert.True(pool.Take(Red).IsAlive());
    }

    private sealed class Item : Component;
}
