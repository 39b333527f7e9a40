/*
 * Runs the stat-driven widgets against a StatsManager loaded from a small inline table. Every test
 * starts with its own Player and manager, made by the constructor, and then changes stats through
 * StatsManager or the COINS StatValue and looks at the label, node, event or button that should
 * react. COINS adds up its updates, while BEST keeps the lowest.
 */
using Brevane.Widgets.Stats;

namespace Brevane.Widgets.Tests.Stats;

public sealed class StatWidgetTests : IDisposable
{
    private const string Table = "id,unitId,type,lifetime\nCOINS,UNIT_NUMBER,Incremental,yes\nBEST,UNIT_NUMBER,Min,yes";

    private readonly Player _player = new();
    private readonly StatValue _coins = "COINS";

    public StatWidgetTests() => _player.Show(new StatsManager { csvStats = new TextAsset("Stats", Table) });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ALabelFollowsWhicheverStatItsKeyNames()
    {
        var label = new Label();
        var text = new StatText { Stat = "LIFETIME.BEST" };
        _player.Show(label.With(new MarkupText(), text));
        // BEST has no value yet and shows as empty, unlike COINS, which shows 0 further down.
        Assert.Equal("", label.Text);

        StatsManager.UpdateStat("BEST", 42);
        _player.WaitToSee("42", seconds: 0.1);

        text.Stat = "LIFETIME.COINS";
        _player.Frames();
        // 7 is lower than 42 and so becomes the new BEST; a label still listening to its old key
        // would show it.
        StatsManager.UpdateStat("BEST", 7);
        _player.Frames();
        Assert.Equal("0", label.Text);
    }

    [Fact]
    public void AHiddenNodeComesBackWhenItsStatReachesTheTarget()
    {
        var badge = _player.Show(
            new StatVisibility { Stat = "LIFETIME.COINS", Rule = StatVisibility.Criteria.ShowWhenGTEq, Target = 3 });

        // Updates add up: 2 is short of the target 3, and one more meets it. No frame runs in
        // between, so the node must switch at once, and must keep listening while it is inactive.
        _coins.Update(2);
        Assert.False(badge.Node.IsActive);

        _coins.Update(1);
        Assert.True(badge.Node.IsActive);
    }

    [Fact]
    public void ATriggerIsQuietDuringARestoreAndAfterItsDestruction()
    {
        var fired = 0;
        var trigger = new StatEventTrigger { Stat = "COINS" };
        trigger.Triggered += () => fired++;
        _player.Show(trigger);

        // The value arrives through a restore and not an update, so the stat reads 5 while the
        // trigger has not fired.
        Restore("LIFETIME.COINS", 5);
        Assert.Equal((5, 0), (_coins.LifetimeValue, fired));

        _coins.Update(1);
        trigger.DestroyNow();
        _coins.Update(1);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// A value of 0 resets the stat instead of adding nothing; any other value is added, as in 5 -
    /// 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(0, 0)]
    public void AnOperationAddsOrResets(float value, double expected)
    {
        _coins.Update(5);

        _player.Tap(_player.Show(new Image().With(new Button(), new StatOperation { StatId = "COINS", Value = value })).Node);

        Assert.Equal(expected, _coins.LifetimeValue);
    }

    /// <summary>
    /// TestOnly reports the spending but leaves the funds alone. A button that looks disabled still
    /// answers a tap, which is how 4 coins lead to the "short of 5" signal.
    /// </summary>
    [Theory]
    [InlineData(4, false, 4, "short of 5")]
    [InlineData(5, false, 0, "spent 5")]
    [InlineData(5, true, 5, "spent 5")]
    public void ASpendButtonTakesItsCostOnlyWhenThereIsEnough(double funds, bool testOnly, double left, string signal)
    {
        var signals = new List<string>();
        StatDecrementer.sigInsufficientFunds += (_, _, amount) => signals.Add($"short of {amount}");
        StatDecrementer.sigStatDecremented += (_, _, _, amount) => signals.Add($"spent {amount}");
        var look = PushButton.Create("", preset: null);
        var spend = new StatDecrementer { CostLabel = look.Label, AmountTransient = "COST", TestOnly = testOnly };
        spend.SetStat("COINS", StatScope.Lifetime);
        _player.Show(look.Button.With(spend));

        // The cost is set after the button is shown, so its label has to follow the transient; the
        // tap then finds the button by that label.
        Transient.SetFloat("COST", 5);
        _coins.Update(funds);
        _player.Tap("5");

        Assert.Equal([signal], signals);
        // The look follows what is left, so a purchase that brings 5 down to 0 also makes the
        // button look disabled.
        Assert.Equal((left, left < 5), (_coins.LifetimeValue, look.FakeDisabled));
    }

    private static void Restore(string key, double value)
    {
        var systems = new SystemList();
        // The loading manager has to be in the list before SetupDependencies is handed it.
        systems.AddSystem(new SceneLoadingManager());
        var saves = new PersistenceManager();
        saves.SetupDependencies(systems);
        var state = new CombinedState();
        state.AccountState.SetDouble(key, value);
        saves.RestoreFromCloud(state);
    }
}
