using Tambrel.Engine.Drawing;

namespace Tambrel.Gameplay.Coloring;

public sealed partial class ColorChoice
{
    /// <summary>How a choice answers a press, draws attention and shares its cell with its neighbours.</summary>
    public sealed class Settings
    {
        public int DefaultSortingOrder { get; init; } = 1;
        public Sprite? UnselectedRecoloringSprite { get; init; }
        public float DeselectTweenSecondDuration { get; init; } = 0.2f;
        public float SelectTweenMoveUpSecondDuration { get; init; } = 0.01f;
        public float SelectTweenScalePunchSecondDuration { get; init; } = 0.3f;
        public float SelectTweenMoveDownSecondDuration { get; init; } = 0.01f;
        public Vector2 SelectionScalePunch { get; init; } = new(0.75f);
        public float SelectionYDisplacement { get; init; } = 200;
        public Color UnselectedColor { get; init; } = Color.Parse("#808080");
        public Color SelectedColor { get; init; } = Color.White;
        public float SelectedColorChoiceRotation { get; init; } = -45;
        public float DrawAttentionTweenMovementDuration { get; init; } = 0.875f;
        public float DrawAttentionSubTweenDelay { get; init; } = 0.05f;
        public float DrawAttentionTweenDelay { get; init; } = 0.375f;
        public Vector2 DrawAttentionScalePunch { get; init; } = new(0.5f);

        /// <summary>The share of its zone's width on which a choice between two others takes presses.</summary>
        public float ToggleFlexibleWidthMinPriorityProportion { get; init; } = 0.425f;
        public float ToggleFlexibleHeightMinPriorityProportion { get; init; } = 0.3f;
    }
}
