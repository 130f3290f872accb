using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>The look of a dialog's button.</summary>
public sealed record ModalButtonVisualData(Sprite? BackgroundSprite, Sprite? IconSprite);
