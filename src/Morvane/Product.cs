namespace Morvane;

/// <summary>The names under which the desktop knows the game.</summary>
public static class Product
{
    public const string Name = "Morvane";
    public const string Company = "Tambrel";

    public static string Version => typeof(Product).Assembly.GetName().Version!.ToString(3);
}
