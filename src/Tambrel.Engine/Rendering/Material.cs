using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Rendering;

/// <summary>
/// How one image draws its sprite, steered by named properties. This one knows <see cref="Brightness"/>; a subclass
/// gives other names a meaning.
/// </summary>
public class Material
{
    public const string Brightness = "_Brightness";

    private Dictionary<string, float>? _floats;
    private Dictionary<string, Color>? _colors;
    private Dictionary<string, Sprite?>? _textures;

    /// <summary>The image that this material draws.</summary>
    public Node? Owner { get; internal set; }

    public float GetFloat(string name, float fallback = 0) => Get(_floats, name, fallback);

    public Color GetColor(string name) => Get(_colors, name, Color.Clear);

    public Sprite? GetTexture(string name) => Get(_textures, name, null);

    public void SetFloat(string name, float value) => Set(ref _floats, name, value);

    public void SetColor(string name, Color value) => Set(ref _colors, name, value);

    public void SetTexture(string name, Sprite? value) => Set(ref _textures, name, value);

    public virtual void Draw(Painter painter, Sprite sprite, SKRect box, Color tint) =>
        painter.DrawPicture(sprite, box, tint, GetFloat(Brightness, 1));

    private static T Get<T>(Dictionary<string, T>? values, string name, T fallback) =>
        values != null && values.TryGetValue(name, out var value) ? value : fallback;

    private void Set<T>(ref Dictionary<string, T>? values, string name, T value)
    {
        (values ??= [])[name] = value;
        Owner?.Redraw();
    }
}
