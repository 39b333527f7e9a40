/*
 * Checks where nodes land on the stage after anchors, groups, fitters and grids have been worked
 * out. A test shows a small tree in the Player, changes something, and compares rectangles whose y
 * counts up from the bottom edge. Changes settle when the player runs frames, or at once through
 * LayoutEngine.ForceRebuild.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Layout;

public sealed class LayoutTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(375, 667, 750, 1334)]
    [InlineData(1334, 1334, 1334, 1334)]
    [InlineData(750, 1600, 750, 1600)]
    public void AnchorsFollowTheWindow(int pixelsWide, int pixelsHigh, float width, float height)
    {
        // The bar is shown before the resize, so it has to be placed again. The expected sizes fit
        // a scale that is the smaller of width / 750 and height / 1334: at 375 x 667 that is 0.5,
        // giving 750 x 1334.
        var bar = _player.Show(new Node().DockTop(100, inset: 20, sides: 30));
        _player.Resize(pixelsWide, pixelsHigh);
        Assert.Equal(new Rect(30, height - 120, width - 60, 100), bar.WorldRect);
    }

    [Fact]
    public void ReparentingCanKeepThePlaceOnTheStage()
    {
        var child = new Node().At(Alignment.TopLeft, 10, -10).Square(50);
        var other = new Node { Scale = new Vector2(2) }.At(Alignment.BottomRight).Square(200);
        _player.Show(new Node().Holding(child, other));
        var before = child.WorldRect;

        child.SetParent(other, keepWorldPlacement: true);

        Assert.Equal(before, child.WorldRect);
    }

    [Theory]
    [InlineData(500, 100, 370)]
    [InlineData(280, 100, 150)]
    [InlineData(80, 50, 0)]
    public void TheFlexibleChildTakesSpareRoomAndGivesWayFirst(float rowWidth, float firmWidth, float flexibleWidth)
    {
        // Padding and spacing take 30 first. A row of 500 leaves 470, split 100 and 370; a row of
        // 80 leaves 50, all of it for the firm child.
        var firm = new LayoutElement { PreferredWidth = 100 };
        var flexible = new LayoutElement { PreferredWidth = 200, FlexibleWidth = 1 };
        _player.Show(new HorizontalGroup { Padding = 10, Spacing = 10 }.Sized(rowWidth, 100).Holding(firm, flexible));
        Assert.Equal((firmWidth, flexibleWidth), (firm.Node.Width, flexible.Node.Width));
    }

    [Fact]
    public void NestedGroupsFollowAChangeDeepInside()
    {
        var picture = new AspectFitter { Mode = AspectMode.WidthControlsHeight, Ratio = 2 };
        var footer = new Node().Sized(height: 40);
        var card = _player.Show(new VerticalGroup { StretchChildren = true, Spacing = 10 }.At(Alignment.TopLeft).FitContent()
            .Holding(new VerticalGroup { StretchChildren = true, Padding = 20 }.Holding(picture), footer, new Node().Floating()));
        card.Node.Width = 440;
        _player.Frames();
        // The picture is 440 - 40 = 400 wide and 200 high, its group 240, and 240 + 10 + 40 = 290.
        // The floating node adds neither height nor spacing.
        Assert.Equal(new Rect(0, 1334 - 290, 440, 40), footer.WorldRect);

        picture.Ratio = 1;
        footer.SetActive(false);
        _player.Frames();
        // Now 400 + 40: the hidden footer takes its spacing away with it.
        Assert.Equal(440, card.Node.Height);
        Assert.True(_player.Draw());
        Assert.False(_player.Frames().Draw());
    }

    [Fact]
    public void AForcedRebuildSettlesASubtreeAtOnceWrappedTextIncluded()
    {
        var label = new Label { Text = "Slack water" };
        var card = _player.Show(new VerticalGroup { StretchChildren = true, Padding = 10 }.At(Alignment.TopLeft).Sized(width: 200)
            .FitContent().Holding(label));
        var oneLine = card.Node.Height;

        label.Text = string.Join(' ', Enumerable.Repeat("harbour", 12));
        // No frame runs between the new text and the checks, so this call alone must wrap the
        // label and resize the card.
        LayoutEngine.ForceRebuild(card.Node);

        Assert.Equal((180, label.Node.Height + 20), (label.Node.Width, card.Node.Height));
        Assert.InRange(card.Node.Height, 3 * oneLine, 10 * oneLine);
    }

    [Fact]
    public void AGridWrapsItsCellsAndAsksForItsRows()
    {
        Node[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Node())];
        var grid = new GridGroup { CellSize = new(100, 50), Spacing = new(10) }.At(Alignment.BottomLeft).Sized(width: 330).FitContent();
        _player.Show(grid.Holding(cells));
        // Three columns fit, as 3 * 100 + 2 * 10 = 320, so the fifth cell is second in the lower
        // of two rows, and the height is 50 + 10 + 50.
        Assert.Equal(new Rect(110, 0, 100, 50), cells[4].WorldRect);
        Assert.Equal(110, grid.Node.Height);
    }
}
