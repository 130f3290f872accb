using Tambrel.Engine.Drawing;
using Tambrel.Engine.Input;
using Tambrel.Engine.Rendering;

namespace Tambrel.Engine.Widgets;

/// <summary>An image that answers the pointer: it lightens under it and sinks when held. Without a sprite it is unseen.</summary>
public abstract class Pressable : Image, IPointerHandler
{
    private bool _isHeld;
    private bool _isHovered;

    protected Pressable()
    {
        BlocksPointer = true;
    }

    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                UpdateLook();
        }
    } = true;

    /// <summary>How far the children sink while it is held, and the sprite too unless there is a pressed one.</summary>
    public float PressDepth { get; set; }

    public float HoverBrightness { get; init; } = 1.1f;

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>The image that lightens under the pointer, if not this one.</summary>
    public Image? TargetGraphic
    {
        get;
        set
        {
            field?.Material.SetFloat(Material.Brightness, 1);
            field = value;
            UpdateLook();
        }
    }

    public bool IsPressed => _isHeld && Interactable;

    bool IPointerHandler.IsPressable => Interactable;

    void IPointerHandler.OnPointerDown()
    {
        _isHeld = true;
        UpdateLook();
    }

    void IPointerHandler.OnPointerUp(bool isClick)
    {
        _isHeld = false;
        UpdateLook();
        if (isClick && Interactable)
            OnClick();
    }

    void IPointerHandler.OnHover(bool isHovered)
    {
        _isHovered = isHovered;
        UpdateLook();
    }

    protected internal override void Draw(Painter painter)
    {
        var sprite = (!Interactable ? DisabledSprite : IsPressed ? PressedSprite : null) ?? Sprite;
        if (sprite != null || Color != Color.White)
            Draw(painter, sprite, IsPressed && PressedSprite == null ? PressDepth : 0);
    }

    protected abstract void OnClick();

    /// <summary>Runs when the widget is hovered, held, let go or made interactable or not.</summary>
    protected virtual void UpdateLook()
    {
        ChildrenDrawOffset = new(0, IsPressed ? -PressDepth : 0);
        (TargetGraphic ?? this).Material.SetFloat(Material.Brightness, _isHovered && Interactable ? HoverBrightness : 1);
    }
}
