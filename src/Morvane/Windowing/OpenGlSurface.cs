using SkiaSharp;

namespace Morvane.Windowing;

/// <summary>Skia drawing straight into the frame buffer of an OpenGL context.</summary>
public sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const long CacheBytesPerPixel = 6;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKSizeI _size;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        SDL_GL_SetSwapInterval(1);
    }

    public string Description => "OpenGL";

    /// <summary>Asks for the frame buffer that Skia needs. It counts for windows that are created afterwards.</summary>
    public static void RequestFrameBuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        // macOS offers nothing newer than OpenGL 2.1 outside the core profile.
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>Null where the driver gives no context, or one that Skia cannot use.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        using var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions != null && GRContext.CreateGl(functions) is { } skia)
            return new OpenGlSurface(window, context, skia);

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? BeginFrame(SKSizeI pixelSize)
    {
        if (pixelSize == _size)
            return _canvas;

        _surface?.Dispose();
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(pixelSize.Width, pixelSize.Height, 0, StencilBits, frameBuffer);
        _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _size = pixelSize;

        // The game keeps its own pictures. Skia needs room only for the window's stencil, which it counts at 4 bytes a pixel,
        // and for what changes from frame to frame. More room filled up with spent uploads and drew no faster.
        _skia.SetResourceCacheLimit(CacheBytesPerPixel * pixelSize.Width * pixelSize.Height);
        return _canvas = _surface?.Canvas;
    }

    public void Present()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL functions that it thinks it has found.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
