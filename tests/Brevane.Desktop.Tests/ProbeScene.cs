namespace Brevane.Desktop.Tests;

/// <summary>A stand-alone scene for the real window that prints what reaches it. Its button fills the top half.</summary>
internal sealed class ProbeScene : Component, IClickHandler, IKeyboardTarget
{
    public const uint Resting = 0x3F74F0;
    public const uint Clicked = 0xFFC24B;

    public Rect CaretRect => Node.WorldRect;

    public void OnPointerClick(PointerEvent pointer)
    {
        Node.Get<Image>()!.Colour = Colour.Hex(Clicked);
        Keyboard.Focus = this;
    }

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        Console.WriteLine($"key {key} {modifiers}");
        if (_holds)
        {
            Console.WriteLine("holding");
            Thread.Sleep(Timeout.Infinite);
        }
    }

    public void OnText(string text) => Console.WriteLine($"text {text}");

    public void OnComposition(string text) { }

    public void OnFocusLost() { }

    protected override void OnFocus(bool hasFocus) => Console.WriteLine($"focus {hasFocus}");

    protected override void OnPause(bool paused) => Console.WriteLine($"pause {paused}");

    protected override void OnQuitting() => Console.WriteLine("quit");

    /// <summary>The first argument that has the probe hold the main thread up for good once a key is pressed.</summary>
    public const string HoldArgument = "hold";

    private static bool _holds;

    private static int Main(string[] arguments) => arguments switch
    {
        [Narrator.Argument, .. var rest] => Program.Run(rest, Narrator.LaunchWithGame),
        [HoldArgument, .. var rest] => Program.Run(rest, LaunchHolding),
        _ => Program.Run(arguments, Launch),
    };

    private static void LaunchHolding()
    {
        _holds = true;
        Launch();
    }

    private static void Launch()
    {
        var button = new Image { Colour = Colour.Hex(Resting) }.With(new ProbeScene()).Node;
        button.AnchorMin = new Vector2(0, 0.5f);
        button.SetParent(null);
    }
}
