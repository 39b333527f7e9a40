using SkiaSharp;

namespace Brevane.Engine;

/// <summary>One run of a game, from launch to quit. The host feeds it input and time and asks it to draw.</summary>
public sealed class Runtime : IDisposable
{
    private readonly Renderer _renderer = new();
    private long _drawnVersion = -1;
    private bool _disposed;

    static Runtime() => StaticState.OnReset(() => (HasFocus, IsPaused, QuitRequested) = (true, false, false));

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>The game has asked the host to close it.</summary>
    public static bool QuitRequested { get; private set; }

    public InputQueue Input { get; } = new();

    /// <summary>Something has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw => _drawnVersion != Stage.Version;

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Runs game code outside a frame, such as the launch, so that what it awaits resumes in one.</summary>
    public void Run(Action action)
    {
        using var scope = MainThread.Enter();
        action();
    }

    /// <summary>Runs one frame, <paramref name="elapsed"/> real seconds after the last.</summary>
    public void Frame(double elapsed)
    {
        using var scope = MainThread.Enter();
        Clock.Advance(elapsed);
        SceneHost.SwitchIfDue();
        Lifecycle.StartNewComponents();
        Input.DeliverFrame();
        Lifecycle.Update();
        Tween.StepAll();
        Routine.StepAll(endOfFrame: false);
        MainThread.RunDueWork();
        Lifecycle.LateUpdate();
        LayoutEngine.Flush();
        Routine.StepAll(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        LayoutEngine.Flush();
    }

    /// <summary>Draws the whole stage on a canvas of the size last given to <see cref="Resize"/>.</summary>
    public void Draw(SKCanvas canvas)
    {
        _drawnVersion = Stage.Version;
        _renderer.Draw(canvas);
        NativeHeap.AfterDraw();
    }

    public void Resize(int pixelWidth, int pixelHeight) => Run(() => Stage.Resize(pixelWidth, pixelHeight));

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            Run(() => Lifecycle.Broadcast(component => component.OnFocusChanged(hasFocus)));
        }
    }

    /// <summary>The window was minimised, or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Run(() => Lifecycle.Broadcast(component => component.OnPauseChanged(paused)));
        }
    }

    /// <summary>Closes in order: focus lost, pause, quit, then disposal.</summary>
    public void Quit()
    {
        SetFocus(false);
        SetPaused(true);
        Run(() => Lifecycle.Broadcast(component => component.OnQuit()));
        Dispose();
    }

    /// <summary>Destroys every node and resets all static state. Without <see cref="Quit"/> the game gets no chance to save.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Run(SceneHost.DestroyEverything);
        StaticState.Reset();
    }
}
