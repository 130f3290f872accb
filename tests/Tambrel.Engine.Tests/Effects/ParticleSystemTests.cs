using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    // A slip of 100 x 60 on the screen is 50 x 30 window pixels, its edges a pixel wide and half covered. A quarter turn
    // into its flutter it shows its edge, which is thinner than a pixel.
    [Theory]
    [InlineData(0, 50 * 30)]
    [InlineData(1, 0)]
    public void A_slip_of_confetti_covers_as_much_as_its_size_and_tumble_say(float age, float pixels)
    {
        var confetti = _driver.Add(new ParticleSystem
        {
            Burst = 1,
            Lifetime = 10,
            StartSize = 100,
            Flutter = 0.25f,
            StartColors = [new Color(1, 0, 0)],
        });
        confetti.Play();
        _driver.Step(Math.Max((int)MathF.Round(age / Driver.FrameSeconds), 1));

        using var frame = _driver.Draw();

        var shown = frame.Pixels;
        Assert.InRange(shown.Sum(pixel => pixel.Red / 255f), 0.97f * pixels - 1, 1.03f * pixels + 1);
        Assert.All(shown, pixel => Assert.Equal((0, 0), (pixel.Green, pixel.Blue)));
        if (pixels == 0)
            return;

        // Lying flat, as it leaves the cannon.
        var reds = Enumerable.Range(0, shown.Length).Where(i => shown[i].Red > 0).ToList();
        Assert.Equal(SKColors.Red, frame.GetPixel(270, 480));
        Assert.InRange(reds.Max(i => i % frame.Width) - reds.Min(i => i % frame.Width), 49, 51);
        Assert.InRange(reds.Max(i => i / frame.Width) - reds.Min(i => i / frame.Width), 29, 31);
    }

    // A batch of slips holds 8,191, so the one thrown last, on top of all the others, is in a batch of its own.
    [Theory]
    [InlineData(8_191)]
    [InlineData(2 * 8_191)]
    public void Confetti_beyond_one_batch_is_drawn_too(int under)
    {
        var confetti = _driver.Add(new ParticleSystem
        {
            Burst = under,
            Lifetime = 10,
            StartSize = 100,
            Flutter = 0.25f,
            StartColors = [new Color(1, 0, 0)],
        });
        confetti.Play();
        _driver.Step();
        (confetti.Burst, confetti.StartColors) = (1, [new Color(0, 1, 0)]);
        confetti.Play();
        _driver.Step();

        using var frame = _driver.Draw();

        Assert.Equal(SKColors.Lime, frame.GetPixel(270, 480));
    }
}
