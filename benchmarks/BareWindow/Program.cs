/*
 * Main runs once from top to bottom. Whether an OpenGL context could be made decides both which
 * window is kept and which of the two drawing methods runs. Both methods hand a Skia canvas to
 * Draw, so the picture is the same and the way its pixels reach the window differs. The time is
 * read after the drawing method has returned, and the event loop then keeps the process alive
 * until a quit or close event.
 */
using System.Diagnostics;
using System.Globalization;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace BareWindow;

/// <summary>
/// Opens a window as the game does, with OpenGL where there is one and in software otherwise, draws one frame and
/// says when it was shown, counted from the process's start as the game counts it. It then waits to be closed, so that
/// its memory can be read beside the game's.
/// </summary>
internal static unsafe class Program
{
    private const int Width = 709;
    private const int Height = 1260;
    private const uint Rgba8 = 0x8058;

    private static int Main()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"no display: {SDL_GetError()}");
            return 1;
        }

        var window = SDL_CreateWindow("Bare window", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = window is null ? null : SDL_GL_CreateContext(window);
        var drawing = gl is null ? "in software" : "with OpenGL";
        // Covers a missing window as well as a missing context: a window made without the OpenGL
        // flag takes the place of the first.
        if (gl is null)
        {
            SDL_DestroyWindow(window);
            window = SDL_CreateWindow("Bare window", Width, Height, 0);
        }

        if (gl is null)
        {
            DrawInSoftware(window);
        }
        else
        {
            DrawWithOpenGl(window);
        }

        using (var process = Process.GetCurrentProcess())
        {
            // StartTime is local time, so it is subtracted from Now and not from UtcNow. The span
            // includes the runtime's own start before Main.
            var since = (DateTime.Now - process.StartTime).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame shown {since:0.000} s after the start, {drawing}."));
        }

        var running = true;
        while (running)
        {
            SDL_Event next;
            // Sleeps for up to 200 ms a turn instead of spinning.
            SDL_WaitEventTimeout(&next, 200);
            running = next.Type is not (SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        }

        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Draw(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x10, 0x14, 0x1c));
        using var paint = new SKPaint { Color = new SKColor(0xe8, 0xe4, 0xda), IsAntialias = true };
        // Placed by the constants and not by the canvas size: x from 70.9 to 638.1, y from 504 to
        // 756.
        canvas.DrawRoundRect(new SKRect(Width * 0.1f, Height * 0.4f, Width * 0.9f, Height * 0.6f), 24, 24, paint);
    }

    private static void DrawInSoftware(SDL_Window* window)
    {
        var target = SDL_GetWindowSurface(window);
        var staging = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        // Skia draws straight into the staging surface's memory, so its wrapper must be gone
        // before that surface is destroyed. The blit then converts to whatever format the window's
        // surface has.
        using (var surface = SKSurface.Create(
            new SKImageInfo(staging->w, staging->h, SKColorType.Bgra8888), staging->pixels, staging->pitch))
        {
            Draw(surface.Canvas);
        }

        SDL_BlitSurface(staging, null, target, null);
        SDL_DestroySurface(staging);
        SDL_UpdateWindowSurface(window);
    }

    private static void DrawWithOpenGl(SDL_Window* window)
    {
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var context = GRContext.CreateGl(functions);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
        // BottomLeft origin below; with the other origin the picture would stand on its head.
        using var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
        using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        Draw(surface.Canvas);
        // Skia queues its drawing, so it has to be flushed before the swap shows the buffer.
        context.Flush();
        SDL_GL_SwapWindow(window);
    }
}
