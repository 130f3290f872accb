namespace Tambrel.Data.Structures;

/// <summary>Everything that can be earned or bought. Only the first four have a balance.</summary>
public enum CurrencyTypes
{
    Coins = 1,
    Gems = 2,
    DartsBoosters = 3,
    CorrectPaintBoosters = 4,
    ColorChoiceSkin = 5,
    AdRemover = 6,
}
