/*
 * Tests how a horizontal, snapping list picks its selected card and brings it to rest. The
 * constructor fills the list with thirty equal cards and lets two frames pass, so both tests start
 * from a finished layout.
 */
namespace Brevane.Phone.Tests.Shell;

public sealed class CarouselTests : IDisposable
{
    private readonly TestGame _game = TestGame.InEpisode(new StoryFixture());
    private readonly ListScrollRect _list = ListScrollRect.Build(spacing: 20, direction: ScrollDirection.Horizontal);
    private readonly ListScrollSnap _snap;

    public CarouselTests()
    {
        _list.Movement = ScrollMovement.Unrestricted;
        _snap = _list.Node.Add(new ListScrollSnap { ListView = _list, SelectedIxTran = "SELECTED" });
        _list.Node.SetParent(null);
        _list.RebuildContent(new Cards());
        _game.Frames(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Cards 200 wide with gaps of 20 have their centres at -100, -320 and so on, so the choice
    /// flips at -210. The last centre is -6480, and -9000 beyond it still gives 29.
    /// </summary>
    [Fact]
    public void APositionSelectsTheNearestRow() => Assert.Equal(
        [0, 0, 1, 1, 29, 29],
        new[] { -100, -205, -215, -330, 0, -9000 }.Select(x => _snap.GetIndexFromContentPosition(new Vector2(x, 0))));

    [Fact]
    public void AfterRowsWereRecycledTheSelectedOneRestsInTheMiddleAndAloneIsEnlarged()
    {
        _snap.AutoScrollToIx(12);
        // The drag of 460 is about two steps of 220, which takes the selection from 12 to 14.
        _game.Wait(2).Drag(new(600, 600), new(140, 600)).Wait(2);

        var enlarged = Assert.Single(_list.VisibleObject, row => row.Node.Scale.X > 1);
        Assert.Equal((14, 14, 14, -1), (enlarged.Index, _snap.SelectedIx, Transient.GetInt("SELECTED"), _snap.TargetIx));
        Assert.Equal(375 - 100, enlarged.Node.Position.X, 0.1f);
    }

    private sealed class Cards() : ListFiller<ListItem>(new Template<ListItem>(_ => new Image().Sized(width: 200)))
    {
        public override int GetItemCount() => 30;

        protected override void FillItem(int index, ListItem row) { }
    }
}
