using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;

namespace Tambrel.Data.Structures;

/// <summary>One message box of a tutorial.</summary>
public record struct TutorialMessageUIData
{
    public required Node MessageBoxTargetTransform { get; set; }

    /// <summary>What the arrow points at; without it there is no arrow.</summary>
    public Node? ArrowTargetTransform { get; set; }

    public bool ArrowPointsUp { get; set; }

    public Sprite? CharacterSprite { get; set; }

    public required string MessageLocKey { get; set; }

    public bool CanTapAnywhereToContinue { get; set; }

    public bool HasInGameCharacter { get; set; }

    /// <summary>Seconds before the message shows.</summary>
    public float SecondDelay { get; set; }
}
