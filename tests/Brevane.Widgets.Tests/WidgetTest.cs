/*
 * Gives widget tests a Player with a running SystemManager, fixed places and colours to aim at,
 * and a log of what widgets report. A test hands Hear's actions to its widgets, plays input
 * through Player and then compares Heard, pixels or values. xUnit makes a new instance for each
 * test case, so neither the stage nor the log carries over.
 */
namespace Brevane.Widgets.Tests;

/// <summary>An empty stage with the game's tick running.</summary>
public abstract class WidgetTest : IDisposable
{
    /// <summary>
    /// Half of a stage of 750 by 1334.
    /// </summary>
    protected static readonly Vector2 Middle = new(375, 667);
    protected static readonly Colour Red = new(1, 0, 0);
    protected static readonly Colour Blue = new(0, 0, 1);

    /// <summary>
    /// C# runs a derived class's field initialisers before this body, so widgets created there
    /// exist before the Player does; a derived constructor's body runs afterwards and can show
    /// them.
    /// </summary>
    protected WidgetTest()
    {
        Systems = Player.Show(new SystemManager { CreateSystems = () => [new AppManager()] });
        Player.Frames(3);
    }

    protected Player Player { get; } = new();

    protected SystemManager Systems { get; }

    /// <summary>What the widgets under test have reported, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Image Box(float width = 200, float height = 200) => new Image().Sized(width, height);

    /// <summary>
    /// The colour goes into the markup as it stands, so it has to be something SVG accepts as a
    /// fill.
    /// </summary>
    protected static Sprite Solid(string name, string colour, int width = 8, int height = 8) => Sprite.FromSvg(name,
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>"
        + $"<rect width='100%' height='100%' fill='{colour}'/></svg>");

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The tolerance bounds the distance over all four channels together: one channel off by 0.03
    /// passes, three off by 0.03 (about 0.052) do not.
    /// </summary>
    protected static void Near(Colour expected, Colour actual, float tolerance = 0.04f) => Assert.True(
        new Vector4(expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A)
            .Length() <= tolerance,
        $"Expected {expected.ToHex()}, found {actual.ToHex()}.");

    protected Action Hear(string what) => () => Heard.Add(what);

    /// <summary>The colour drawn at a distance from the middle of the stage.</summary>
    protected Colour Pixel(float x = 0, float y = 0) => Player.PixelAt(Middle.X + x, Middle.Y + y);

    /// <summary>Moves both fingers in one frame.</summary>
    protected void MoveFingers(Vector2 first, Vector2 second)
    {
        // Setting the first finger on the input directly runs no frame; the Player call after it
        // does, so widgets see both moves together.
        Player.Runtime.Input.Move(first);
        Player.Move(second, touch: 1);
    }
}
