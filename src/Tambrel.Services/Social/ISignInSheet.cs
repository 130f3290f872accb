namespace Tambrel.Services.Social;

/// <summary>The sheet on which the player picks a profile. It says that profiles are kept on this computer.</summary>
public interface ISignInSheet
{
    /// <summary>Answers one of the profiles, or the new one, or null when the player backs out.</summary>
    /// <remarks>The game is paused meanwhile, so the sheet must move in real time.</remarks>
    Task<SocialProfile?> ChooseAsync(IReadOnlyList<SocialProfile> profiles, SocialProfile newProfile);
}

/// <summary>A profile kept on this computer.</summary>
/// <param name="Color">The background of its picture, 0xAARRGGBB.</param>
public sealed record SocialProfile(string Id, string Name, string ShortName, string? Email, uint Color);
