namespace Tambrel.Services.Social;

/// <summary>An opaque picture: rows from the top, four bytes a pixel in the order red, green, blue, alpha.</summary>
public sealed record ProfilePicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>A white head and shoulders on the profile's colour.</summary>
    public static ProfilePicture Of(SocialProfile profile, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var size = Math.Min(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cover = Math.Max(Disc(x, y, 0.39f, 0.19f), Disc(x, y, 1.02f, 0.39f));
                var pixel = pixels.AsSpan((y * width + x) * 4, 4);
                for (var channel = 0; channel < 3; channel++)
                    pixel[channel] = (byte)float.Lerp((byte)(profile.Color >> (16 - 8 * channel)), 255, cover);
                pixel[3] = 255;
            }
        }

        return new ProfilePicture(width, height, pixels);

        float Disc(int x, int y, float centreY, float radius) =>
            Math.Clamp(radius * size - float.Hypot(x + 0.5f - width / 2f, y + 0.5f - centreY * height) + 0.5f, 0, 1);
    }
}
