namespace Tambrel.Engine.Audio;

/// <summary>A group of sounds with one volume and one mute switch. Every other track passes through the master.</summary>
public enum Track
{
    Sfx,
    Music,
    UI,
    Master,
    Other,
}
