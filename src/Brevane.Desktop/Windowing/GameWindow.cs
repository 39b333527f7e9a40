/*
 * Opens the game's window and decides how pictures reach it. The constructor starts SDL, creates a
 * hidden window and tries OpenGL on it; if that fails, it makes a second, plain window with a
 * software surface. Draw then works the same for both, asking the surface for a canvas, letting
 * the runtime fill it and presenting the result. Disposal runs from surface to window to SDL,
 * because each rests on the one after it.
 */
using Brevane.Desktop.Launch;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Brevane.Desktop.Windowing;

/// <summary>The portrait window, drawn with OpenGL where there is one and in software otherwise.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Brevane";
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 480;
    private const int IconSize = 128;

    private readonly IWindowSurface _surface;

    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow()
    {
        StartVideo();
        OpenGlSurface.RequestFormat();
        Handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && OpenGlSurface.TryCreate(Handle) is { } accelerated)
        {
            _surface = accelerated;
        }
        else
        {
            // Either no OpenGL window could be made, and Handle is null, or Skia could not use its
            // context. Both cases start again with a window created without the OpenGL flag.
            SDL_DestroyWindow(Handle);
            if (SDL_GetCurrentVideoDriver() == "x11")
            {
                // Keeps SDL from building the window surface on a 3D renderer. It has to be set
                // before SoftwareSurface first asks for that surface.
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            }

            Handle = Create(0);
            _surface = Handle is not null ? new SoftwareSurface(Handle) : throw NoWindow(SDL_GetError());
        }

        Debug.Log($"Drawing {(_surface is OpenGlSurface ? "with OpenGL" : "in software")}.");
        SDL_SetWindowMinimumSize(Handle, WidthFor(SmallestHeight), SmallestHeight);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels to each of the points in which the system gives positions.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>
    /// A null canvas skips the whole frame, so nothing is presented. The size is read anew for each
    /// frame, which is how a resize reaches the surface.
    /// </summary>
    public void Draw(Runtime runtime)
    {
        if (_surface.Begin(PixelSize) is { } canvas)
        {
            runtime.Draw(canvas);
            _surface.Present();
        }
    }

    public void SetIcon()
    {
        using var source = typeof(GameWindow).Assembly.GetManifestResourceStream("icon.svg")!;
        using var drawing = SKSvg.CreateFromStream(source);
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(drawing.Picture);
        // The SDL surface borrows the bitmap's memory, so it must be destroyed before the bitmap
        // is. On a little-endian machine, Skia's B, G, R, A bytes are what SDL calls ARGB8888.
        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void AskForAttention() => SDL_FlashWindow(Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Device.AppVersion, "brevane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL would settle for a window that nobody can see.
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            // SDL tries the names in order. With only real display drivers listed, SDL_Init fails
            // when there is no display, and the caller gets a LaunchException.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw NoWindow($"no display was found ({SDL_GetError()})");
        }
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();
        var room = SDL_GetDisplayUsableBounds(display, &desktop) ? desktop.h * ShareOfDisplay : SmallestHeight;
        // Usable bounds 1000 high allow 900; unreadable bounds give 480. Max also covers the scale
        // of 0 that SDL returns on failure.
        var height = (int)Math.Min(room, Stage.ReferenceHeight * Math.Max(1, SDL_GetDisplayContentScale(display)));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    private static int WidthFor(int height) => (int)Math.Ceiling((double)height * Stage.ReferenceWidth / Stage.ReferenceHeight);

    private static LaunchException NoWindow(string? reason) => new($"cannot open a window: {reason}");
}
