/*
 * Ties the SDL window, its input, the sound, the reminders and the engine's runtime together and
 * drives them from one loop. The constructor builds the window and publishes the device services;
 * Run then shows a first frame and, in each pass, waits, drains the events, announces due
 * reminders and runs a frame unless the runtime is paused. A closed window, a signal or the
 * runtime's own quit request ends the loop, and Run then shuts the game down in a fixed order.
 * Dispose comes after Run has returned or thrown.
 */
using System.Diagnostics;
using System.Globalization;
using Brevane.Desktop.Launch;
using Brevane.Desktop.Services;
using Brevane.Desktop.Sound;
using Brevane.Desktop.Windowing;
using SDL;
using static SDL.SDL3;
using Debug = Brevane.Foundation.Core.Logging.Debug;

namespace Brevane.Desktop;

/// <summary>Runs the game in a window, sixty frames a second, until it is closed.</summary>
internal sealed unsafe class GameHost : IDisposable
{
    private const int MinimisedWaitMilliseconds = 200;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(Clock.FrameSeconds);
    private static readonly TimeSpan UploadGrace = TimeSpan.FromSeconds(2);

    private readonly Stopwatch _time = new();
    private readonly QuitSignals _signals = new();
    private readonly Runtime _runtime = new();
    private readonly GameWindow _window;
    private readonly WindowInput _input;
    private readonly DesktopReminders _reminders;
    private SoundDevice? _sound;
    private TimeSpan _lastFrame;
    /// <summary>
    /// Both this and the last frame's time are read from the same stopwatch, which starts only in
    /// Run.
    /// </summary>
    private TimeSpan _nextFrame;
    private bool _closed;

    public GameHost(LaunchOptions options)
    {
        var content = Device.FindContentFolder() ?? throw new LaunchException("the game's content folder was not found");
        _window = new GameWindow();
        _input = new WindowInput(_window, _runtime.Input);
        _reminders = new DesktopReminders(Announce);
        var services = new SdlServices();
        Device.Current = new Device(options.DataFolder, content)
        {
            Launch = options.Choices,
            Clipboard = services,
            Links = services,
            KeepAwake = services,
            Battery = services,
            Reminders = _reminders,
        };
    }

    public void Run(Action launch)
    {
        // The runtime gets the window's size before the launch, so that the first picture is laid
        // out for it.
        Resize();
        _runtime.Run(launch);
        _time.Start();
        // The sound is still null here, so this frame skips the synchronising that later ones do.
        RunFrame();
        // Counted from the process's start, so that the runtime's own start-up is in it too.
        var since = ProcessAge.Elapsed.TotalSeconds;
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"First frame shown {since:0.000} s after the start."));

        // Neither is needed for the first picture, and both take a while.
        _window.SetIcon();
        _sound = SoundDevice.Open();

        while (!_closed && !_signals.Received && !Runtime.QuitRequested)
        {
            WaitForNextFrame();
            HandleEvents();
            _reminders.AnnounceDue(Clock.Now);
            if (!Runtime.IsPaused)
            {
                RunFrame();
            }
        }

        _runtime.SetFocus(false);
        SetMinimised(true);
        // The signal's deadline is 2.75 s, so this wait of at most 2 s leaves some 0.75 s for the
        // quit below.
        MainThread.WaitForTrackedWork(UploadGrace);
        _runtime.Quit();
        // Comes after the quit, because from here on an overdue deadline ends the process with
        // code 0 instead of the signal's.
        _signals.QuitDone();
    }

    public void Dispose()
    {
        // The sound goes first, since its callback still asks for the mix until the stream is
        // destroyed. The signals go last, so that a second one can end the process during the
        // steps before.
        _sound?.Dispose();
        _runtime.Dispose();
        _window.Dispose();
        _signals.Dispose();
    }

    private void RunFrame()
    {
        var now = _time.Elapsed;
        _runtime.Frame((now - _lastFrame).TotalSeconds);
        _lastFrame = now;
        // The game's clock belongs to the moment read above, so the sound is told how long ago
        // that was, the frame's own work included.
        _sound?.Synchronise(_time.Elapsed - now);
        _input.FollowKeyboardFocus();
        if (_runtime.NeedsDraw)
        {
            _window.Draw(_runtime);
        }
    }

    /// <summary>
    /// Sleeps until one frame after the previous deadline, not after the previous wake, so that
    /// small delays do not add up. With 16.7 ms frames and a last deadline of 100 ms, a call at 110
    /// ms sleeps 6.7 ms; one at 130 ms sleeps not at all and makes 130 ms the new base, so missed
    /// frames are not caught up.
    /// </summary>
    private void WaitForNextFrame()
    {
        if (Runtime.IsPaused)
        {
            // Passing null leaves the event in the queue for HandleEvents. The timeout keeps
            // reminders and signals looked at while no event comes.
            SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
            return;
        }

        var now = _time.Elapsed;
        _nextFrame = _nextFrame + FrameTime > now ? _nextFrame + FrameTime : now;
        SDL_DelayNS((ulong)(_nextFrame - now).TotalNanoseconds);
    }

    private void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    // Only sets the flag: the rest of the pass still runs before the loop sees it.
                    _closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    _runtime.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Resize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    Stage.Invalidate();
                    break;
                default:
                    _input.Handle(next);
                    break;
            }
        }
    }

    private void SetMinimised(bool minimised)
    {
        _sound?.SetPaused(minimised);
        _runtime.SetPaused(minimised);
    }

    private void Resize()
    {
        var size = _window.PixelSize;
        _runtime.Resize(size.Width, size.Height);
    }

    private void Announce(Reminder reminder)
    {
        DesktopNotification.Show(reminder.Title, reminder.Text);
        _window.AskForAttention();
    }
}
