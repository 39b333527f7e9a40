/*
 * Tests a scrolling list that reuses a few row objects for thousands of data rows. Show puts a
 * list and its rows on the player's stage, and Append adds a row and marks the data dirty. Most
 * tests then move the list and call AssertTiled, which compares the rows on show with the heights
 * in the data; CheckedFrame wraps one change in that check and also measures how far the content
 * moved. Heights grow upwards, so the stage's top edge is Stage.Height and its bottom edge is
 * zero.
 */
namespace Brevane.Phone.Tests.Shell;

public sealed class ListTests : IDisposable
{
    private const float Spacing = 8;
    private const float Padding = 24;

    // Far down a long list a float resolves no finer than this.
    private const float Rounding = 0.3f;

    private readonly Player _player = new() { FailOnWarnings = true };
    private ListScrollRect _list = null!;
    private NumberedRows _rows = null!;

    /// <summary>
    /// Sorted by index, so the first entry is the top row and the last the bottom one. Each read
    /// makes a new array, but the rows in it are live objects that may later be bound to other
    /// data.
    /// </summary>
    private ListItem[] OnShow => [.. _list.VisibleObject.OrderBy(row => row.Index)];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void FiveThousandMixedRowsBindOnlyWhatIsInViewAndNeverOverlapOrSlip()
    {
        Show(NumberedRows.Mixed(5000));
        _rows.GoToIndex(2500);
        _player.Frames();
        // A fixed seed repeats the same steps on each run, so a failure can be reproduced.
        var random = new Random(3);

        for (var round = 0; round < 60; round++)
        {
            var pointer = new Vector2(300, 667);
            // This first move of 30 is not measured; the frames after it must each follow the
            // pointer exactly.
            _player.Press(pointer).Move(pointer += new Vector2(0, 30));
            for (var frame = 0; frame < 15; frame++)
            {
                // Steps stay within 400, well under the stage's height, so some row remains on
                // show for CheckedFrame to measure.
                var step = new Vector2(0, random.Next(-400, 400));
                var moved = CheckedFrame(() => _player.Move(pointer += step), append: random.Next(4) == 0);
                Assert.Equal(step.Y, moved, Rounding);
            }

            _player.Release(pointer).Wheel(random.Next(-6, 7));
            for (var frame = 0; frame < 20; frame++)
                CheckedFrame(() => _player.Frames(), append: random.Next(8) == 0);
        }

        // Rows are pooled: whatever the distance scrolled, the content holds no more than 20
        // children.
        Assert.InRange(_list.Content.Children.Count, 5, 20);
    }

    [Fact]
    public void WalkingTheWholeListBindsEachRowOnceAndMeetsBothEndsExactly()
    {
        Show(NumberedRows.Mixed(5000));
        _rows.GoToIndex(4999);
        _player.Frames();
        Assert.Equal(Padding, OnShow[^1].Node.WorldRect.YMin, Rounding);

        var expected = OnShow[0].Index;
        // Each bind on the way up must be for the row just above the last one bound, so a skipped
        // or repeated row fails. Once row 0 is reached the check lets any bind pass.
        _rows.OnBind = index => Assert.True(expected == 0 || --expected == index);
        while (_list.SpaceAbove > 0)
            CheckedFrame(() => _list.ChangeContentPosition(900));

        Assert.Equal(0, expected);
        Assert.Equal(Stage.Height - Padding, OnShow[0].Node.WorldRect.YMax, Rounding);
    }

    [Theory]
    [InlineData(1200, 12, 12)]
    [InlineData(-1200, -12, 12)]
    [InlineData(108_000, 987, 13)]
    [InlineData(-108_000, -1000, 13)]
    public void OnlyAStepPastEveryRowOnShowJumps(float distance, int leastRowsMoved, int mostBound)
    {
        // Rows of 100 with a gap of 8 repeat every 108, so 108,000 is a thousand rows. About 13
        // rows fill the stage, and binding no more than that shows that the rows between were
        // jumped over, while 1200 still keeps rows on show.
        Show(new NumberedRows(Enumerable.Repeat(100f, 5000)));
        _list.GoToListItem(2500);
        _rows.Bound = 0;

        _list.ChangeContentPosition(-distance);

        AssertTiled();
        Assert.InRange(OnShow[0].Index - 2500, leastRowsMoved - 1, leastRowsMoved + 13);
        Assert.InRange(_rows.Bound, 1, mostBound);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    [InlineData("scrollbar")]
    public void AListFollowsItsEndWithoutRebindingUntilThePlayerMovesIt(string how)
    {
        Show(NumberedRows.Mixed(200));
        _rows.ScrollToEnd();
        _player.Wait(4);
        _rows.Bound = 0;
        _player.Wait(12).Draw();
        // The draw before this one takes up what was pending, so a false here means that the idle
        // list gave nothing new to draw.
        Assert.False(_player.Frames().Draw());
        Assert.Equal((0, 199), (_rows.Bound, OnShow[^1].Index));

        _ = how switch
        {
            "drag" => _player.Drag(new(300, 1100), new(300, 200)),
            "wheel" => _player.Wheel(6),
            _ => _player.Drag(new(742, 20), new(742, 600)),
        };

        _player.Wait(3);
        AssertTiled();
        // Three seconds after the player's move the list must still be far from its end, so it no
        // longer follows it.
        Assert.True(_list.SpaceBelow > 700);
    }

    [Theory]
    [InlineData(ListAnchor.Beginning, 1334)]
    [InlineData(ListAnchor.Middle, 717)]
    [InlineData(ListAnchor.End, 100)]
    public void AScrollEndsWithItsRowAtTheAnchor(ListAnchor anchor, float top)
    {
        Show(NumberedRows.Mixed(500));
        // A known height makes the expected tops plain on a stage 1334 high: flush with the top at
        // 1334, centred at (1334 + 100) / 2 = 717, resting on the bottom at 100.
        _rows.Heights[300] = 100;
        _list.ScrollToListItem(300, anchor);
        _player.Wait(5);

        Assert.Equal(top, OnShow.Single(row => row.Index == 300).Node.WorldRect.YMax, 0.6f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _list.ScrollToListItem(500));
    }

    [Theory]
    [InlineData(ListFillerEntryPoint.MostRecent, 99, 40, 0)]
    [InlineData(ListFillerEntryPoint.Beginning, 0, 40, 0)]
    [InlineData(ListFillerEntryPoint.MostRecentEverytime, 99, 99, 99)]
    [InlineData(ListFillerEntryPoint.BeginningEverytime, 0, 0, 0)]
    [InlineData(ListFillerEntryPoint.BeginningThenMostRecentEverytimeWithTessel, 0, 40, 0)]
    public void TheEntryPointDecidesWhereAListOpens(ListFillerEntryPoint entryPoint, int first, int again, int another)
    {
        // Each row is taller than the stage, so the index of the top row alone tells where the
        // list stands.
        Show(new NumberedRows(Enumerable.Repeat(1400f, 100), entryPoint));
        Assert.Equal(first, TopRowAfter(_rows.OnFirstOpened));

        _list.GoToListItem(40);
        _rows.Closed("a");
        // "b" is opened before "a" comes back, so the row 40 kept for "a" must survive another
        // list's opening.
        Assert.Equal(another, TopRowAfter(() => _rows.Opened("b")));
        Assert.Equal(again, TopRowAfter(() => _rows.Opened("a")));

        int TopRowAfter(Action open)
        {
            open();
            _player.Frames();
            return OnShow[0].Index;
        }
    }

    [Fact]
    public void RowsThatGrowAndDataThatShrinksAreSettledWithinTheFrame()
    {
        Show(NumberedRows.Mixed(100));
        _list.GoToListItem(50);
        var before = OnShow;

        CheckedFrame(() =>
        {
            // The node and the data grow together, because AssertTiled compares the two.
            before[1].Node.Height = _rows.Heights[51] += 60;
            _player.Frames();
        });
        Assert.Equal(before[..3], OnShow[..3]);

        _list.Node.SetActive(false);
        // The data shrinks from 100 rows to two while the list is inactive, so the change must be
        // picked up once it is active again.
        _rows.Heights.RemoveRange(2, 98);
        _rows.SetDirty();
        _list.Node.SetActive(true);
        _player.Frames();
        Assert.Equal([0, 1], OnShow.Select(row => row.Index));
        Assert.Equal(Stage.Height - Padding, OnShow[0].Node.WorldRect.YMax);
        // Spare rows may stay under the content, so only children that are opaque and take touches
        // are counted.
        Assert.Equal(2, _list.Content.Children.Count(row => row.Get<CanvasGroup>() is { Alpha: 1, BlocksRaycasts: true }));
    }

    [Fact]
    public void BindingARowMayItselfChangeTheData()
    {
        Show(new NumberedRows([]));
        _rows.OnBind = index =>
        {
            // Binding the last row adds another until index 4: the one row appended below brings
            // four more, five in all.
            if (index == _rows.Heights.Count - 1 && index < 4)
                Append(100);
        };

        Append(100);
        _player.Frames(4);

        AssertTiled();
        Assert.Equal(5, OnShow.Length);
    }

    [Theory]
    [InlineData(0, -5)]
    [InlineData(100, 5)]
    [InlineData(199, 5)]
    public void TheRowsNextToThoseOnShowArePreparedAndNotBound(int start, float nudge)
    {
        Show(new NumberedRows(Enumerable.Repeat(100f, 200)));
        _list.GoToListItem(start);
        _player.Frames();
        _rows.Prepared.Clear();

        _list.ChangeContentPosition(nudge);

        var (first, last) = (OnShow[0].Index, OnShow[^1].Index);
        // Four rows on either side are expected, cut at the ends of the data: with row 0 on top,
        // -4 to -1 fall away and only the four below remain.
        var expected = Enumerable.Range(first - 4, 4).Concat(Enumerable.Range(last + 1, 4)).Where(index => index is >= 0 and < 200);
        Assert.Equal(expected.ToHashSet(), [.. _rows.Prepared.Select(prepared => prepared.Index)]);
        Assert.All(_rows.Prepared, prepared => Assert.Same(_list.Content, prepared.Like.Node.Parent));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARowBoundToAnotherItemUnderTheFingerTakesNoPressAtOnce(bool sortedAgain, bool takesPressAtOnce)
    {
        var rows = new NumberedRows(Enumerable.Repeat(100f, 20));
        rows.Labels.AddRange(Enumerable.Range(0, 20).Select(index => $"Chat {index}"));
        Show(rows);
        // The row must have settled first, or a refused press could come from its first appearance
        // and not from the swap.
        _player.Wait(Pointer.SettleSeconds);
        var finger = OnShow[0].Node.WorldRect.Centre;
        _player.Move(finger).Frames();

        // A new message sorts its chat to the top, into the row that the finger rests on; or the list is only refreshed.
        if (sortedAgain)
            (rows.Labels[0], rows.Labels[1]) = (rows.Labels[1], rows.Labels[0]);
        _list.RefreshContent();
        _player.Frames();

        Assert.Equal(takesPressAtOnce, Pointer.TakesPressAt(finger));
        _player.Wait(Pointer.SettleSeconds);
        Assert.True(Pointer.TakesPressAt(finger));
    }

    private void Show(NumberedRows rows)
    {
        _rows = rows;
        _list = _player.Show(ListScrollRect.Build(Spacing, (0, Padding)));
        _list.RebuildContent(rows);
        _player.Frames();
    }

    private void Append(float height)
    {
        _rows.Heights.Add(height);
        _rows.SetDirty();
    }

    /// <summary>Runs a change, checks the layout, and answers how far a row that stayed on show has moved.</summary>
    private float CheckedFrame(Action change, bool append = false)
    {
        // Keyed by index and not by row object, since a recycled object may stand for other data
        // after the change.
        var tops = OnShow.ToDictionary(row => row.Index, row => row.Node.WorldRect.YMax);
        if (append)
            Append(120);
        change();
        AssertTiled();
        // At least one row must stay on show through the change; otherwise First throws.
        var kept = OnShow.First(row => tops.ContainsKey(row.Index));
        return kept.Node.WorldRect.YMax - tops[kept.Index];
    }

    /// <summary>The bound rows are consecutive, one gap apart, all in view, and leave no room for another.</summary>
    private void AssertTiled()
    {
        var rows = OnShow;
        foreach (var (above, below) in rows.Zip(rows.Skip(1)))
        {
            Assert.Equal(above.Index + 1, below.Index);
            Assert.Equal(Spacing, above.Node.WorldRect.YMin - below.Node.WorldRect.YMax, Rounding);
        }

        Assert.All(rows, row => Assert.Equal(_rows.Heights[row.Index], row.Node.Height));
        Assert.All(rows, row => Assert.True(row.Node.WorldRect.Overlaps(Stage.Bounds.Grown(Rounding))));
        // Either this is the first row of the data, or the space above it is too small for a gap
        // and any part of another row. The next line asks the same at the bottom.
        Assert.True(rows[0].Index == 0 || rows[0].Node.WorldRect.YMax + Spacing + Rounding >= Stage.Height);
        Assert.True(rows[^1].Index == _rows.Heights.Count - 1 || rows[^1].Node.WorldRect.YMin <= Spacing + Rounding);
    }
}
