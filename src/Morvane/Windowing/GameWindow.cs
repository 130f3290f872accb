using SkiaSharp;
using Tambrel.Engine;

namespace Morvane.Windowing;

/// <summary>A resizable window that Skia draws at its real resolution. It stays hidden until <see cref="Show"/>.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.85f;
    private const float UsualRefreshRate = 60;
    /// <summary>At this height the game's smallest letters are still some ten pixels tall.</summary>
    private const int ReadableHeight = 720;
    private const int FallbackHeight = 720;

    private readonly SDL_Window* _handle;
    private readonly SKSizeI _minimumSize;
    private SDL_Cursor* _hand;
    private bool _showsHand;

    /// <param name="size">In the desktop's units, which are larger than pixels on some dense displays.</param>
    /// <param name="tryOpenGl">False draws in software even where OpenGL works.</param>
    /// <exception cref="StartupException">The display refuses the window.</exception>
    public GameWindow(SKSizeI size, bool tryOpenGl = true)
    {
        IWindowSurface? surface = null;
        if (tryOpenGl)
        {
            OpenGlSurface.RequestFrameBuffer();
            _handle = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            surface = _handle == null ? null : OpenGlSurface.TryCreate(_handle);
            if (surface == null)
                Log.Info($"OpenGL is not available: {SDL_GetError()}");
        }

        if (surface == null)
        {
            SDL_DestroyWindow(_handle);
            _handle = Create(size, 0);
            if (_handle == null)
                throw new StartupException($"{Product.Name} could not open its window ({SDL_GetError()}).");
        }

        Surface = surface ?? new SoftwareSurface(_handle);
        _minimumSize = MinimumSize(size);
        SDL_SetWindowMinimumSize(_handle, _minimumSize.Width, _minimumSize.Height);
    }

    public IWindowSurface Surface { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>How many frames a second the display under the window shows.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>Minimised, or wholly out of sight: some desktops only ever report the latter.</summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(_handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>The size at which a window of these proportions takes most of the main display's height.</summary>
    public static SKSizeI FitToDisplay(float widthOverHeight)
    {
        SDL_Rect display;
        var height = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &display)
            ? (int)(display.h * ShareOfDisplayHeight)
            : FallbackHeight;
        return new((int)MathF.Round(height * widthOverHeight), height);
    }

    /// <summary>
    /// The least size at which every screen still reads, in the proportions of the opening size; no larger than that, so
    /// that a small display can still hold the window.
    /// </summary>
    public static SKSizeI MinimumSize(SKSizeI opening)
    {
        var height = Math.Min(ReadableHeight, opening.Height);
        return new((int)MathF.Ceiling((float)height * opening.Width / opening.Height), height);
    }

    /// <summary>Grows the window back to its least size where the desktop let it be made smaller.</summary>
    public void KeepMinimumSize()
    {
        int width, height;
        SDL_GetWindowSize(_handle, &width, &height);
        if (width < _minimumSize.Width || height < _minimumSize.Height)
            SDL_SetWindowSize(_handle, Math.Max(width, _minimumSize.Width), Math.Max(height, _minimumSize.Height));
    }

    public void Show() => SDL_ShowWindow(_handle);

    /// <summary>Restores the window if it is minimised, and asks the desktop to put it in front and give it the keyboard.</summary>
    /// <returns>Whether the desktop was asked without an error.</returns>
    public bool Raise()
    {
        if (IsOutOfSight && !SDL_RestoreWindow(_handle))
            return false;
        return SDL_RaiseWindow(_handle);
    }

    /// <summary>Converts the position of a mouse event.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_handle);

    /// <summary>Has <paramref name="paint"/> fill the whole window, and shows the result.</summary>
    public void DrawFrame(Action<SKCanvas> paint)
    {
        if (Surface.BeginFrame(PixelSize) is not { } canvas)
            return;

        var state = canvas.Save();
        paint(canvas);
        canvas.RestoreToCount(state);
        Surface.Present();
    }

    public void SetIcon()
    {
        fixed (byte* pixels = ProductIcon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                ProductIcon.Size, ProductIcon.Size, SDL_PIXELFORMAT_RGBA32, (nint)pixels, ProductIcon.RowBytes);
            SDL_SetWindowIcon(_handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void ShowHandCursor(bool show)
    {
        if (show == _showsHand)
            return;

        _showsHand = show;
        if (_hand == null)
            _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetCursor(show ? _hand : SDL_GetDefaultCursor());
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyCursor(_hand);
        SDL_DestroyWindow(_handle);
    }

    private static SDL_Window* Create(SKSizeI size, SDL_WindowFlags drawing)
    {
        const SDL_WindowFlags Always = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY |
                                       SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Product.Name, size.Width, size.Height, Always | drawing);
    }
}
