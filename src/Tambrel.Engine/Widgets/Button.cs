namespace Tambrel.Engine.Widgets;

/// <summary>Does something when a press ends on it.</summary>
public class Button : Pressable
{
    /// <summary>Listeners added while the game runs; they hear the click after <see cref="Action"/>.</summary>
    public event Action? Clicked;

    /// <summary>What the scene or template has bound to the button.</summary>
    public Action? Action { get; set; }

    /// <summary>Forgets the listeners of <see cref="Clicked"/>, and keeps <see cref="Action"/>.</summary>
    public void RemoveListeners() => Clicked = null;

    protected override void OnClick()
    {
        var listeners = Clicked;
        Action?.Invoke();
        listeners?.Invoke();
    }
}
