using SkiaSharp;

namespace Brevane.Engine.Testing;

/// <summary>Plays without a window: a simulated clock, real input events and real drawing. A logged error fails the test.</summary>
public class Player : IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly Queue<LogEntry> _unexpected = new();
    private readonly List<string> _allowed = [];
    private readonly TestDevice? _ownMachine = TestDevice.Installed is null ? new TestDevice() : null;
    private readonly int _seed;
    private SKSurface _surface = null!;

    public Player(int seed = 1)
    {
        _seed = seed;
        StartRuntime();
    }

    public Runtime Runtime { get; private set; } = null!;

    /// <summary>The device that the test installed or, failing that, one with the shipped content.</summary>
    public TestDevice Machine => TestDevice.Installed!;

    public SimulatedTime Time { get; } = new();

    /// <summary>Everything logged so far, across relaunches.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    public bool FailOnWarnings { get; set; }

    /// <summary>The simulated length of a frame; a longer one gets through long waits sooner.</summary>
    public double FrameSeconds { get; set; } = Clock.FrameSeconds;

    /// <summary>Lets errors and warnings that contain a text pass; <see cref="Logged"/> still has them.</summary>
    public void AllowError(string text) => _allowed.Add(text);

    /// <summary>Puts a tree in the scene and runs a frame.</summary>
    public T Show<T>(T root) where T : ISceneObject
    {
        Runtime.Run(() => root.Node.SetParent(null));
        Step();
        return root;
    }

    /// <summary>Called after every frame, so that a test can watch something that comes and goes while it plays.</summary>
    public event Action? FrameRun;

    /// <summary>Runs one frame, without drawing it.</summary>
    public virtual void Step()
    {
        if (!MainThread.WaitForTrackedWork(TimeSpan.FromSeconds(30)))
        {
            throw new PlayException("Work on another thread did not end.");
        }
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Runtime.Frame(FrameSeconds);
        FailOnUnexpectedLog();
        FrameRun?.Invoke();
    }

    public void SetWindowSize(int width, int height)
    {
        _surface?.Dispose();
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Runtime.Resize(width, height);
    }

    /// <summary>Draws the frame if anything has changed, and says whether it had.</summary>
    public bool Draw()
    {
        if (!Runtime.NeedsDraw)
        {
            return false;
        }
        Runtime.Draw(_surface.Canvas);
        FailOnUnexpectedLog();
        return true;
    }

    /// <summary>The colour drawn at a point of the stage.</summary>
    public Colour PixelAt(float x, float y)
    {
        Draw();
        using var pixels = _surface.PeekPixels();
        var pixel = pixels.GetPixelColor((int)(x * Stage.PixelsPerUnit), (int)((Stage.Height - y) * Stage.PixelsPerUnit));
        return Colour.Hex((uint)pixel & 0xFFFFFF);
    }

    /// <summary>Writes the screen to artifacts/screens and answers the file's path.</summary>
    public string SaveScreen(string name)
    {
        Draw();
        var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screens")).FullName;
        var path = Path.Combine(folder, name + ".png");
        using var pixels = _surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        File.WriteAllBytes(path, png!.ToArray());
        return path;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Runtime.Dispose();
        _surface.Dispose();
        _ownMachine?.Dispose();
        FailOnUnexpectedLog();
    }

    /// <summary>Starts the engine, as a new process would. The previous runtime must have quit or been disposed.</summary>
    protected void StartRuntime()
    {
        Machine.Restart();
        Runtime = new Runtime();
        Clock.Source = Time;
        Rng.Source = new Random(_seed);
        Log.Written += Record;
        SetWindowSize(Stage.ReferenceWidth, Stage.ReferenceHeight);
    }

    private void Record(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
            if (entry.IsError || (FailOnWarnings && entry.Level == LogLevel.Warning))
            {
                _unexpected.Enqueue(entry);
            }
        }
    }

    private void FailOnUnexpectedLog()
    {
        lock (_log)
        {
            while (_unexpected.TryDequeue(out var entry))
            {
                if (!IsAllowed(entry))
                {
                    _unexpected.Clear();
                    throw new PlayException($"Logged ({entry.Level}): {entry.Message}\n{entry.StackTrace}");
                }
            }
        }
    }

    private bool IsAllowed(LogEntry entry) => _allowed.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal));
}
