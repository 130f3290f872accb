using Tambrel.Engine.Drawing;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Templates.Shop;

/// <summary>Covers a shop as it opens. Prices slide in under the pointer, and a double click must not buy one of them.</summary>
public sealed class DoubleClickGuard : Image
{
    private const float Seconds = 0.55f;

    private Tween? _lifting;

    public DoubleClickGuard() => (Color, BlocksPointer) = (Color.Clear, true);

    protected override void OnShown()
    {
        Enabled = true;
        _lifting?.Kill();
        _lifting = Tween.DelayedCall(Seconds, () => Enabled = false).SetLink(this);
    }
}
