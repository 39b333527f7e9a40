/*
 * Checks how rectangles fit themselves to the screen, its safe area or their parent. Most tests
 * show a node, change the window or the layout, let frames pass so that the components can react,
 * and compare sizes in stage units. Those units are not window pixels: the stage is 750 by 1334 by
 * default, and a square window makes it 1334 by 1334.
 */
namespace Brevane.Widgets.Tests.ScreenFit;

public sealed class ScreenFitTests : WidgetTest
{
    [Theory]
    [InlineData(900, 1950, true, 750)]
    [InlineData(900, 1200, true, 1000.5f)]
    [InlineData(1000, 1000, true, 1000.5f)]
    [InlineData(1000, 1000, false, 1334)]
    public void AWideWindowShowsACentredColumnUnlessTheClampIsLifted(int width, int height, bool clamped, float column)
    {
        var bounds = Player.Show(new SetCanvasBounds());
        bounds.SetOverrideAspectClamping(!clamped, matchHeight: true);

        Player.Resize(width, height).Frames();

        // A 900 by 1200 window is 1000.5 units wide and just fills the clamp, three quarters of
        // the height of 1334. A square one is cut down to the same width unless the clamp is
        // lifted.
        Near(new Vector2(column, Stage.Height), bounds.Node.Size);
        Near(Stage.Size / 2, bounds.Node.Position);
        // The published sizes describe the whole stage, not the narrower column.
        Assert.Equal((Stage.Width, Stage.Height), (Transient.GetFloat("SAFE_AREA_W"), Transient.GetFloat("SCREEN_H")));
    }

    [Fact]
    public void RectanglesKeepCoveringAResizedScreenInProportion()
    {
        var cover = Player.Show(Box(100, 200).At(Alignment.TopLeft).With(new ExtendRectToFillScreen()));
        var tall = Player.Show(Box(100, 200).With(new ExtendRectToFillScreenHeight()));
        var limited = Player.Show(new CanvasSizeConstraint { ClampWidth = true });
        // The wrong anchor is set on purpose, so a full-size result shows that the panel writes
        // its own anchors.
        var safe = Player.Show(new Node().With(new SafeAreaPanel()).Do(node => node.AnchorMax = new Vector2(0.5f)));

        Player.Resize(1400, 1334).Frames(2);

        // The 1:2 shape is kept. Covering 1400 across needs 2800 in height, whereas filling only
        // the height of 1334 takes a width of 667.
        Near(new Vector2(1400, 2800), cover.Node.Size);
        Near(Stage.Size / 2, cover.Node.Position);
        Near(new Vector2(667, 1334), tall.Node.Size);
        Near(new Vector2(1024, 1334), limited.Node.Size);
        Near(Stage.Size, safe.Size);
    }

    [Fact]
    public void AHeaderGrowsToTheTopAndAPanelTakesThePhonesOffsets()
    {
        var header = Player.Show(Box().Do(box => box.Node.Scale = new Vector2(2)).With(new ExtendRectTransformToTop()));
        var panel = Player.Show(new PlatformBasedRectOffset(
            new(PlatformBasedRectOffset.Platform.IphoneX, 90, -90), new(PlatformBasedRectOffset.Platform.Phone, 10, -20)));
        Player.Frames(2);

        // At scale 2 the box of 200 reaches from 467 to 867; its bottom edge stays while its top
        // moves to 1334.
        Near(new Vector2(467, 1334), new Vector2(header.Node.WorldRect.YMin, header.Node.WorldRect.YMax));
        // The Phone entry applies: 10 off the bottom and 20 off the top leave 1334 - 30 = 1304.
        Assert.Equal(new Rect(0, 10, 750, 1304), panel.Node.WorldRect);
    }

    [Fact]
    public void AViewGrownToTheTopStaysThereAsItsPageMovesDownAndBackButLeavesATallerOneAlone()
    {
        var page = Player.Show(new Node().Fill(new Insets(Top: 150)));
        var view = new Node().Fill().With(new ExtendRectTransformToTop());
        page.Holding(view);
        var taller = Player.Show(new Node().Fill(new Insets(Top: -100)).With(new ExtendRectTransformToTop()));

        // The page's top moves down and then up past its start, so growth measured once or added
        // up over frames would miss the top of the stage.
        foreach (var top in new[] { 150f, 310f, 150f, 0f })
        {
            page.OffsetMax = page.OffsetMax with { Y = -top };
            Player.Frames(2);
            Near(new Vector2(0, 1334), new Vector2(view.WorldRect.YMin, view.WorldRect.YMax));
        }
        // This view already reaches 100 above the stage and must not be shortened.
        Assert.Equal(1434, taller.WorldRect.YMax, 0.01f);
    }

    [Fact]
    public void ANodeThatLeavesTheSafeAreaStaysOff()
    {
        var node = Player.Show(Box().With(new DisableIfOutsideSafeArea())).Node;
        Player.Frames();
        Assert.True(node.IsActive);
        // The box is 200 wide, so its right edge is at 280 + 100 = 380 from the middle, just past
        // the stage's 375.
        node.AnchoredPosition = new Vector2(280, 0);
        Player.Frames();
        node.AnchoredPosition = Vector2.Zero;
        Player.Frames();
        // Moving back inside does not switch the node on again.
        Assert.False(node.IsActive);
    }

    [Theory]
    [InlineData(0, 99)]
    [InlineData(90, 297)]
    [InlineData(-90, 297)]
    [InlineData(180, 99)]
    public void APictureFitsItsParentWhicheverWayItIsTurned(float angle, float width)
    {
        var picture = new Image { Sprite = Solid("wide", "red", 400, 100) }.Square(5).Do(image => image.Node.Angle = angle);
        Player.Show(Box(100, 300).Holding(picture));

        // The sprite is 4:1 and the margin is 1%. Upright it is limited by the parent's width, 100
        // to 99; on its side its width runs along the height, 300 to 297, and its height of 74.25
        // still fits across.
        Near(new Vector2(width, width / 4), picture.SizeImageToParent(0.01f));
        picture.Sprite = null;
        // Without a sprite there are no proportions to keep, so the size is zero.
        Assert.Equal(Vector2.Zero, picture.SizeImageToParent());
    }
}
