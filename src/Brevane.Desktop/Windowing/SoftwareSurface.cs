/*
 * Gives Skia a canvas over the memory of SDL's window surface, or over a staging surface when the
 * formats differ. Begin must come before Present, since it fetches the target that Present fills
 * and shows.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brevane.Desktop.Windowing;

/// <summary>Draws on the processor, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _target;
    private SDL_Surface* _staging;
    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _wrapped;

    public SKCanvas? Begin(SKSizeI size)
    {
        // SDL replaces this surface after a resize, so it is fetched for each frame, and its own
        // dimensions are used instead of the argument.
        _target = SDL_GetWindowSurface(window);
        if (_target is null)
        {
            return null;
        }

        if (_wrapped != (_target->pixels, _target->w, _target->h))
        {
            Dispose();
            _wrapped = (_target->pixels, _target->w, _target->h);
            var direct = _target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            _staging = direct ? null : SDL_CreateSurface(_target->w, _target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var drawn = direct ? _target : _staging;
            _surface = SKSurface.Create(new SKImageInfo(drawn->w, drawn->h, SKColorType.Bgra8888), drawn->pixels, drawn->pitch);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        if (_staging is not null)
        {
            SDL_BlitSurface(_staging, null, _target, null);
        }

        SDL_UpdateWindowSurface(window);
    }

    /// <summary>
    /// Begin also calls this to start over, hence the cleared fields. The target belongs to the
    /// window and is not freed here.
    /// </summary>
    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_staging);
        _surface = null;
        _staging = null;
    }
}
