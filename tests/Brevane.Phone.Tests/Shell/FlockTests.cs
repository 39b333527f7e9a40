/*
 * Tests the pickups that fly to a counter and pay a stat. The constructor registers the stat and
 * publishes the counter node in Transient under the stat's name plus a suffix; Offer publishes the
 * pickup template in the same way. Flocker looks both up by that name, so a test calls Offer
 * before it starts a flock.
 */
using Brevane.Phone.Shell.Rewards;

namespace Brevane.Phone.Tests.Shell;

public sealed class FlockTests : IDisposable
{
    private const string Coins = "COINS";

    private readonly TestGame _game = TestGame.InEpisode(new StoryFixture());
    private readonly Node _counter;

    public FlockTests()
    {
        StatsManager.Current.AddStat(Coins, "UNIT_NUMBER", Stat.Type.Incremental, StatScope.Lifetime, userFacing: false);
        _counter = _game.Show(new Node().At(Alignment.TopRight).Square(100));
        Transient.SetObject(Coins + Flocker.TargetSuffix, _counter);
    }

    private static double Balance => StatsManager.ValueForStat($"LIFETIME.{Coins}");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PickupsShareTheValueFollowTheirTargetAndAreReused()
    {
        Offer(ratio: 2);
        var (arrivals, ended) = (new List<Vector2>(), 0);
        Flocker.sigOnFlockItemEnd += (_, item) => arrivals.Add(Vector2.Round(item.Node.Position));
        Flocker.sigOnFlockEnd += _ => ended++;

        var items = Flocker.Current.StartFlockFromScreenSpace(300, 300, Coins, 7)!.Items.ToList();
        // Seven at a ratio of 2 would need more than the two pickups allowed, so they split it as
        // 3 and 4 and nothing is lost.
        Assert.Equal([3, 4], items.Select(item => item.PayloadValue));
        _game.WaitUntil(() => items[0].State == FlockItemState.Seeking, seconds: 2);
        Assert.Equal(0, Balance);
        // Moved while the pickups are already seeking, so they must follow it: the centre of a 100
        // square in the top left corner is (50, 1284).
        _counter.At(Alignment.TopLeft);
        _game.Wait(3);

        Assert.Equal((7, 1), (Balance, ended));
        Assert.Equal([new(50, 1284), new Vector2(50, 1284)], arrivals);
        Assert.Contains(Assert.Single(Flocker.Current.StartFlock(_counter, Coins, 1)!.Items), items);
        // The counter goes while a pickup is under way, yet its value is still paid and the flock
        // still ends.
        _counter.Destroy();
        _game.Wait(3);
        Assert.Equal((8, 2), (Balance, ended));
    }

    [Theory]
    [InlineData(null, true, 5, 5)]
    [InlineData(0.0, true, 5, 5)]
    [InlineData(2.0, true, -3, -3)]
    [InlineData(2.0, true, 0, 0)]
    [InlineData(0.0, false, 5, 0)]
    public void WithNothingToLaunchNoFlockStartsAndTheStatIsUpdatedAtOnce(
        double? ratio, bool updates, double value, double balance)
    {
        // With a null ratio no template is published at all, which is a separate case from a ratio
        // of zero.
        if (ratio is not null)
            Offer(ratio.Value, updates);

        Assert.Null(Flocker.Current.StartFlock(_counter, Coins, value));
        Assert.Equal(balance, Balance);
    }

    [Fact]
    public void OnlyTheFirstFivePickupsSound()
    {
        // 80,000 samples at 8000 a second last ten seconds, so every chime that started is still
        // playing when they are counted after three.
        var chime = new SFXPreset { Clip = SoundClip.FromSamples("chime", new float[80_000], 8000), MinTimeBetweenPlays = 0 };
        Offer(ratio: 1, most: 8, sound: chime);

        Flocker.Current.StartFlock(_counter, Coins, 8);
        _game.Wait(3);

        Assert.Equal((8, 5),
            (Balance, SceneHost.FindAll<SoundSource>().Count(source => source.IsPlaying && source.Clip == chime.Clip)));
    }

    private static void Offer(double ratio, bool updates = true, int most = 2, SFXPreset? sound = null) =>
        Transient.SetObject(Coins + Flocker.TemplateSuffix, new Template<FlockItem>(item =>
        {
            (item.ItemToValueRatio, item.UpdateStat, item.MaxItemsInFlock, item.SfxFinished) = (ratio, updates, most, sound);
            (item.MaxSpeed, item.Acceleration, item.Spread) = (2000, 4000, 150);
            return Icon(Icons.Star);
        }));
}
