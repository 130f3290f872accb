/*
 * Keeps the four channels in one vector, so that tinting, blending and comparing treat them
 * together. Arithmetic does not clamp, so a channel may leave 0 to 1 until ToByte limits it on the
 * way to SkiaSharp or to text. Parse reads the hex form that ToString writes, which holds only
 * eight bits a channel.
 */
using System.Globalization;
using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>A colour of four floats. <c>==</c> forgives rounding; <see cref="Equals(Color)"/> is exact.</summary>
public readonly struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    /// <summary>
    /// Compared with a squared distance, so colours match when they lie less than about 0.00001
    /// apart.
    /// </summary>
    private const float EqualityTolerance = 9.99999944e-11f;

    private readonly Vector4 _value = new(r, g, b, a);

    private Color(Vector4 value) : this(value.X, value.Y, value.Z, value.W)
    {
    }

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value bypasses the constructor, whose alpha would be 1, so alpha is 0 here too.
    /// </summary>
    public static Color Clear => default;

    public float R => _value.X;

    public float G => _value.Y;

    public float B => _value.Z;

    public float A => _value.W;

    public static implicit operator SKColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static bool operator ==(Color left, Color right) =>
        Vector4.DistanceSquared(left._value, right._value) < EqualityTolerance;

    public static bool operator !=(Color left, Color right) => !(left == right);

    public static Color operator *(Color left, Color right) => new(left._value * right._value);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            throw new FormatException($"'{text}' is not a colour.");
        }

        // Six digits lack alpha, so they move up a byte and gain an opaque one: FF8000 becomes
        // FF8000FF.
        if (text.Length == 7)
            bits = (bits << 8) | 0xFF;
        return new(new Vector4(bits >> 24, (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) / 255);
    }

    public static Color Lerp(Color from, Color to, float amount) => new(Vector4.Lerp(from._value, to._value, amount));

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public bool Equals(Color other) => _value.Equals(other._value);

    public override bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <summary>
    /// Agrees with the exact Equals; colours that only == calls equal may hash differently.
    /// </summary>
    public override int GetHashCode() => _value.GetHashCode();

    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half makes the cast round instead of truncate: 0.5 gives 128, and 1 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
