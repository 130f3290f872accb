/*
 * Builds four still sprites from key poses when a character's set is constructed, and keeps one
 * shared set for each of the two rigs in static properties.
 */
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art.Characters;

/// <summary>Still pictures of a character, for dialogs and tutorials.</summary>
public sealed class Portraits(Rig rig)
{
    public static Portraits Geo { get; } = new(Rig.Geo);

    public static Portraits Brushy { get; } = new(Rig.Brushy);

    public Sprite Happy { get; } = rig.Portrait(Poses.Happy);

    public Sprite Waving { get; } = rig.Portrait(Poses.Waving);

    public Sprite Pointing { get; } = rig.Portrait(Poses.Pointing);

    public Sprite Thinking { get; } = rig.Portrait(Poses.Thinking);
}
