/*
 * Answers the sign-in sheet at once with whatever the test's function picks, where null means that
 * the player backed out.
 */
using Tambrel.Services.Social;

namespace Tambrel.Services.Tests;

/// <summary>A player at the sign-in sheet.</summary>
internal sealed class Sheet(Func<IReadOnlyList<SocialProfile>, SocialProfile, SocialProfile?> choose) : ISignInSheet
{
    public Task<SocialProfile?> ChooseAsync(IReadOnlyList<SocialProfile> profiles, SocialProfile newProfile) =>
        Task.FromResult(choose(profiles, newProfile));
}
