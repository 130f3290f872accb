/*
 * Checks the exact calls, with their arguments and order, that the game makes on its advert
 * service while starting up. The game gets its usual service wrapped in a Recording proxy, which
 * writes each call to a list shared with the test and passes it on, so that the start goes ahead
 * as normal. The test waits for the Initialize entry and then compares whole lists, so a missing,
 * extra or misplaced call fails it.
 */
using System.Reflection;
using Tambrel.Services.Adverts;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Mobile;

public sealed class MediationSetUpTests
{
    [Fact]
    public void A_player_is_set_up_with_the_ten_audience_pairs_in_order_before_the_service_starts()
    {
        var calls = new List<string>();
        using var game = new GameDriver(swap: services => services with { Adverts = Recording.Wrap(services.Adverts, calls) });
        game.ReachMainMenu();
        game.WaitUntil(() => calls.Exists(call => call.StartsWith("Initialize", StringComparison.Ordinal)));

        Assert.Equal(
        [
            "ValidateIntegration", $"SetUserId {game.Services.Authentication.PlayerId}", "TrackNetworkState True",
            "SetMetadata is_child_directed false",
            "SetMetadata AdMob_TFCD false",
            "SetMetadata AdMob_TFUA false",
            "SetMetadata AdMob_MaxContentRating MAX_AD_CONTENT_RATING_T",
            "SetMetadata AdColony_COPPA false",
            "SetMetadata AdColony_APP_Child_Directed false",
            "SetMetadata AppLovin_AgeRestrictedUser false",
            "SetMetadata Meta_Mixed_Audience false",
            "SetMetadata UnityAds_coppa false",
            "SetMetadata Mintegral_COPPA false",
            "LoadRewardedOnlyOnRequest True", "Initialize 000000000 Banner RewardedVideo Interstitial",
        ],
        calls);
    }

    /// <summary>An advert service that notes each call of its own, as the name and the arguments, and passes it on.</summary>
    private class Recording : DispatchProxy
    {
        private IAdvertService _service = null!;
        private List<string> _calls = null!;

        public static IAdvertService Wrap(IAdvertService service, List<string> calls)
        {
            // Create builds the instance through a parameterless constructor, so the service and
            // the list can only be set afterwards, before the proxy is handed out.
            var proxy = (Recording)Create<IAdvertService, Recording>();
            (proxy._service, proxy._calls) = (service, calls);
            return (IAdvertService)proxy;
        }

        protected override object? Invoke(MethodInfo? method, object?[]? arguments)
        {
            // Properties, events and the pause state are no part of the set-up.
            if (!method!.IsSpecialName && method.Name != nameof(IAdvertService.SetApplicationPaused))
                _calls.Add(string.Join(' ', [method.Name, .. (arguments ?? []).SelectMany(Words)]));
            // The note is made before this call, so the list gives the order in which calls begin,
            // and one that throws is listed too.
            return method.Invoke(_service, arguments);
        }

        /// <summary>
        /// An array is spread into its items, which is how the advert kinds passed to Initialize
        /// become separate words. A null gives an empty word.
        /// </summary>
        private static IEnumerable<string> Words(object? argument) =>
            argument is Array list ? list.Cast<object>().Select(item => $"{item}") : [$"{argument}"];
    }
}
