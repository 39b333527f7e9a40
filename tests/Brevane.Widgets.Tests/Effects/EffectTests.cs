/*
 * Checks visual effects by the pixels, scales, alpha and particle counts they leave after a known
 * time. Player shows an effect and moves the time on; some tests first bring the clock to 1, so
 * that the time to reckon with is round. Where a row of data gives a blue share, it says how far
 * along the gradient from red the sampled point should be.
 */
namespace Brevane.Widgets.Tests.Effects;

public sealed class EffectTests : WidgetTest
{
    private static readonly Gradient RedToBlue = Gradient.Horizontal(Red, Blue);

    [Fact]
    public void ChunksFillABarFromTheLeftUntilItIsCleared()
    {
        var bar = Player.Show(new ChunkedBar(new Template<Image>(chunk => chunk)).Sized(400, 40));
        bar.AddChunk(0.25f, Red);
        bar.AddChunk(0.5f, Blue);
        // The bar is 400 wide about the centre, so red covers -200 to -100 and blue -100 to 100;
        // the samples lie 5 to either side of each edge.
        Assert.Equal([Red, Blue, Blue, Colour.Black], [Pixel(-105), Pixel(-95), Pixel(95), Pixel(105)]);

        bar.Clear();
        bar.AddChunk(0.5f, Red);
        Assert.Equal([Red, Colour.Black], [Pixel(-5), Pixel(5)]);
    }

    [Theory]
    [InlineData(ColourFader.FadeType.LINEAR, 0.25f)]
    [InlineData(ColourFader.FadeType.PING_PONG, 0.75f)]
    public void AFaderRepeatsOrTurnsBack(ColourFader.FadeType type, float blue)
    {
        // The wait before the fader is shown makes sure that it counts from its own start. After
        // 2.5 seconds of a 2 second fade it is at 1.25, which repeats as 0.25 or turns back to
        // 0.75.
        Player.Wait(0.7).Show(Box().With(new ColourFader(RedToBlue, duration: 2, type)));
        Player.Wait(2.5);
        Near(Colour.Lerp(Red, Blue, blue), Pixel());
    }

    [Theory]
    [InlineData(0, 1, GradientChanger.TextureWrap.Repeat, 0, 0.75f)]
    [InlineData(180, 1, GradientChanger.TextureWrap.Repeat, 0, 0.25f)]
    [InlineData(0, 2, GradientChanger.TextureWrap.Clamp, 0, 1)]
    [InlineData(0, 2.4f, GradientChanger.TextureWrap.Mirror, 0, 0.2f)]
    [InlineData(0, 1, GradientChanger.TextureWrap.Repeat, 0.5f, 0.25f)]
    public void AGradientIsTurnedRepeatedAndScrolled(
        float angle, float scale, GradientChanger.TextureWrap wrap, float scroll, float blue)
    {
        Player.Show(Box().With(
            new GradientChanger(RedToBlue) { Angle = angle, TextureScale = new(scale), WrapMode = wrap, Scroll = new(scroll) }));
        Player.Wait(1 - Clock.Time);
        // This point is at 0.75 of the box's width. Scale 2 makes that 1.5, clamped to 1; scale
        // 2.4 makes 1.8, mirrored to 0.2.
        Near(Colour.Lerp(Red, Blue, blue), Pixel(x: 50));
    }

    [Fact]
    public void ATiledImageScrollsBehindAStillMask()
    {
        static Sprite LeftHalf(string colour) => Sprite.FromSvg(colour,
            $"<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200'>"
            + $"<rect width='100' height='200' fill='{colour}'/></svg>");
        Player.Show(new Image { Sprite = LeftHalf("red"), Fit = ImageFit.Tile }.Square(400)
            .With(new UIScrollScript(0.5f, 0) { MainTexScale = new(2), AlphaTexture = LeftHalf("white") }));

        // Red stripes are 50 wide and come every 100. The point at 25 would be red too, but the
        // mask covers the image once and hides its right half.
        Assert.Equal([Red, Colour.Black, Red, Colour.Black], [Pixel(-175), Pixel(-125), Pixel(-75), Pixel(25)]);
        Player.Wait(1);
        Assert.Equal([Colour.Black, Red, Colour.Black], [Pixel(-175), Pixel(-125), Pixel(75)]);
    }

    [Fact]
    public void PulsesComeAndGoAndALinearScalerStaysAtItsEnd()
    {
        var curve = Curve.Linear(0, 1, 1, 3);
        Component[] scaled = [new PulseRect(), new Scaler(curve), new Scaler(curve, scaleType: Scaler.ScaleType.PING_PONG)];
        Array.ForEach(scaled, effect => Player.Show(effect));
        IEnumerable<float> Scales() => scaled.Select(effect => MathF.Round(effect.Node.Scale.X, 1));

        Player.Wait(1 - Clock.Time);
        Assert.Equal([1.1f, 3, 3], Scales());
        Player.Wait(1);
        scaled[0].Enabled = false;
        Assert.Equal([1, 3, 1], Scales());
        Player.Wait(1);
        Assert.Equal([1, 3, 3], Scales());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-100, 0.6f)]
    [InlineData(100, 0.6f)]
    [InlineData(200, 0.2f)]
    [InlineData(-900, 0.2f)]
    public void ABlendPeaksInTheMiddleOfItsRange(float x, float value)
    {
        var group = Player.Show(new CanvasGroup().At(Alignment.Centre, x).With(
            new BlendCanvasGroupOverRange { XRange = (175, 575), ValueRange = (0.2f, 1) },
            new BlendScaleOverRange { XRange = (175, 575), ValueRange = (0.2f, 1), Curve = Curve.Linear(0, 0, 1, 1) }));
        Player.Frames();
        // The centre lies in the middle of the range, at 375. At 100 from it the blend is halfway
        // to the edge, 0.2 + 0.8 × 0.5 = 0.6; from 200 on it stays at 0.2.
        Near(new Vector2(value), new Vector2(group.Alpha, group.Node.Scale.X));
    }

    [Fact]
    public void ParticlesFlyWhileEnabledAndLeaveNothingBehind()
    {
        var (sparks, effect) = (new ParticleSystem(perSecond: 60, lifetime: 0.5f, size: 40), new StartStopParticleEffect());
        Player.Show(effect.Holding(sparks));
        Player.Wait(2);
        // 60 a second that live for half a second make about 30 at a time.
        Assert.InRange(sparks.ParticleCount, 28, 32);
        Assert.NotEqual(Colour.Black, Pixel());

        effect.Enabled = false;
        Player.Frames();
        Assert.Equal((0, Colour.Black), (sparks.ParticleCount, Pixel()));
    }

    [Fact]
    public void ASortingLayerOutranksAnOrder()
    {
        Player.Show(new Image { Colour = Red }.With(new MeshSortingLayer("Foreground")));
        Player.Show(new Image { Colour = Blue }.With(new MeshSortingLayer(order: 50)));
        // Blue is shown later and has an order of 50, so it is the layer that puts red in front.
        Assert.Equal(Red, Pixel());
    }
}
