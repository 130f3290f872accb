/*
 * Builds one header counter for a given currency and wires it in both directions. A press on the
 * pill asks the ShopCurrencyDisplay to show the shop, while particles that fly to the icon make it
 * count, bounce and chime. The icon, text and particle system are shared between the visible tree
 * and the components that drive them, so each is created once and passed around.
 */
using Tambrel.Audio;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.ScreenLayout;

namespace Tambrel.Authoring.Templates;

/// <summary>A counter of the header: a pill that opens the shop, and the currency that flies to it.</summary>
public static class CurrencyCounterTemplate
{
    private const float IconSize = 100;

    // Each arrival chimes a little higher than the last.
    private const float PitchStep = 0.03f;
    private const float HighestPitch = 1.5f;

    /// <summary>
    /// The picture serves as both the icon and the particles, so what flies in looks like what it
    /// lands on.
    /// </summary>
    public static ShopCurrencyDisplay Create(CurrencyTypes currency, Sprite picture, Sound chime, float x)
    {
        var icon = new Image { Sprite = picture, Frame = Frame.At(Anchor.Left, IconSize, IconSize, x: -30) };
        // Starts at 78 because the icon, 100 wide and shifted by -30, reaches to 70.
        var count = new Subheading { Name = $"{currency}Count", Wrap = false, Frame = Frame.Fill(left: 78, right: 80) };
        var button = new Button
        {
            Name = $"{currency}Counter",
            Sprite = Panels.CreamPill,
            PressDepth = 4,
            HitMargin = 18,
            Frame = Frame.Fill(left: 30),
            Children = [count, icon, PlusSign()],
        };
        // The particles are pulled to the icon and do not fade, so they arrive fully visible.
        // Their layer lies over the dialogs, as a reward may be paid while one is open.
        var flight = new ParticleSystem
        {
            Sprite = picture,
            Attractor = icon,
            SortingLayer = SortingLayers.EffectsOverModals,
            Duration = 0.5f,
            Lifetime = new(0.8f, 0.95f),
            Speed = new(500, 1100),
            Drag = 4,
            StartSize = new(96, 120),
            EndScale = 0.7f,
            FadesOut = false,
        };
        var counter = new ShopCurrencyDisplay
        {
            CurrencyType = currency,
            CurrencyCountText = count,
            CurrencyAttractorParticleEffect = flight,
            CurrencyIconImageTransform = icon,
            Frame = Frame.At(Anchor.Center, 360, 84, x, y: 2),
            Children = [button, flight],
        };

        // Captured by both callbacks below, so it lasts from one arrival to the next and each
        // counter has its own.
        var pitch = 1f;
        counter.Add(new CurrencyAttractorParticleEffect
        {
            Emitter = flight,
            OnFirstParticleFinished = () =>
            {
                // Starts each flight on the low note again. This relies on running before the
                // callback for any particle; otherwise the first chime would keep the previous
                // flight's pitch.
                pitch = 1;
                counter.StartCurrencyDisplayUpdateTween();
            },
            OnAnyParticleFinished = () =>
            {
                chime.Play(pitch);
                // Raised after playing: the chimes run 1, 1.03, 1.06 and so on, and from the
                // eighteenth on they stay at 1.5.
                pitch = Math.Min(pitch + PitchStep, HighestPitch);
                counter.PlayCurrencyAttractedTween();
            },
        });
        button.Action = () =>
        {
            Sounds.Press.Play();
            counter.RequestShowShopModal();
        };
        return counter;
    }

    private static Image PlusSign() => new()
    {
        Sprite = Panels.GreenBadge,
        Frame = Frame.At(Anchor.Right, 60, 60, x: -12),
        Children = [new Image { Sprite = Icons.Plus, Frame = Frame.Fill(11) }],
    };
}
