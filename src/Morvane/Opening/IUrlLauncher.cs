namespace Morvane.Opening;

/// <summary>One way of handing an address to the desktop.</summary>
public interface IUrlLauncher
{
    /// <summary>What the log calls it.</summary>
    string Name { get; }

    /// <summary>Hands the address on, and answers once this way has said whether anything took it.</summary>
    Task<LaunchAnswer> LaunchAsync(string url);
}

/// <summary>What a way of opening an address answered.</summary>
/// <param name="Taken">
/// Whether the desktop took the address: it opened it, or let the player decide against it. Either way no other way is
/// tried, and the game says nothing.
/// </param>
/// <param name="Said">What the way answered, in words for the log.</param>
public readonly record struct LaunchAnswer(bool Taken, string Said);
