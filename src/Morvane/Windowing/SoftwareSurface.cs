using SkiaSharp;

namespace Morvane.Windowing;

/// <summary>Skia drawing on the processor, into the pixels that SDL keeps for the window.</summary>
public sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* _window;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private (nint Pixels, int Width, int Height) _wrapped;

    /// <summary>Stands in for the window's pixels on a display whose format is not Skia's.</summary>
    private SDL_Surface* _standIn;

    public SoftwareSurface(SDL_Window* window)
    {
        _window = window;

        // Otherwise SDL sends the pixels through the very driver that has just failed. Only macOS has no other way.
        if (!OperatingSystem.IsMacOS())
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Description => "software";

    public SKCanvas? BeginFrame(SKSizeI pixelSize)
    {
        var target = SDL_GetWindowSurface(_window);
        if (target == null)
            return null;
        if (_wrapped == (target->pixels, target->w, target->h))
            return _canvas;

        Release();
        _wrapped = (target->pixels, target->w, target->h);
        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            target = _standIn = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);

        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, target->pixels, target->pitch);
        return _canvas = _surface?.Canvas;
    }

    public void Present()
    {
        if (_standIn != null)
            SDL_BlitSurface(_standIn, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => Release();

    private void Release()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_standIn);
        _standIn = null;
    }
}
