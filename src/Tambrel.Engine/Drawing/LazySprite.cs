using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>A sprite that is loaded when it is first drawn. One that fails to load is logged and stays blank.</summary>
public sealed class LazySprite(Vector2 size, Func<Sprite> load) : Sprite(size), IDisposable
{
    private Func<Sprite>? _load = load;
    private Sprite? _sprite;

    /// <summary>Frees the loaded sprite, if it was loaded and is disposable.</summary>
    public void Dispose()
    {
        _load = null;
        (_sprite as IDisposable)?.Dispose();
    }

    public override void Draw(SKCanvas canvas)
    {
        if (_load is { } load)
        {
            _load = null;
            try
            {
                _sprite = load();
            }
            catch (Exception error)
            {
                Log.Error("A picture could not be loaded.", error);
            }
        }

        _sprite?.Draw(canvas, new SKSize(Size.X, Size.Y));
    }
}
