/*
 * Lets Skia draw into the window's own framebuffer through an OpenGL context. The constructor
 * leaves null behind wherever a step fails, and TryCreate finds out by asking Begin for a tiny
 * canvas. After that, each frame is a Begin, which rebuilds the render target when the size
 * changes, and a Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brevane.Desktop.Windowing;

/// <summary>Draws on the graphics card.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    /// <summary>
    /// Used both in the request to SDL and in the description given to Skia, which must agree.
    /// </summary>
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface? _functions;
    private readonly GRContext? _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private OpenGlSurface(SDL_Window* window)
    {
        _window = window;
        _gl = SDL_GL_CreateContext(window);

        // GLX answers every name, and Skia would then call EGL functions that do not exist.
        _functions = _gl is null
            ? null
            : GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        _context = _functions is null ? null : GRContext.CreateGl(_functions);
        // Asks for each swap to wait for the display's refresh; a refusal is not treated as a
        // failure.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Says what the window must offer; call it before creating the window.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>Null when the window has no OpenGL that Skia can use.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var surface = new OpenGlSurface(window);
        if (surface.Begin(new SKSizeI(1, 1)) is not null)
        {
            return surface;
        }

        surface.Dispose();
        return null;
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (_context is not null && _target?.Size != size)
        {
            ReleaseTarget();
            // Framebuffer 0 is the window itself, and OpenGL counts its rows from the bottom,
            // hence the BottomLeft origin.
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        // Skia queues its drawing, so it must be flushed before the swap.
        _context!.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        // Skia frees its graphics resources here, which needs the OpenGL context still alive; that
        // is why the context is destroyed last.
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
        _functions?.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
