/*
 * Tests the banner's retry delays and what the ad remover switches off, using a network whose
 * calls can be made to fail and are observed. xUnit creates the class anew for each test, so each
 * has its own game, disposed afterwards.
 */
using System.Text.Json.Nodes;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Scenes;
using Tambrel.Mobile;
using Tambrel.Services.Local;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Mobile;

public sealed class BannerAdsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Launch(new());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_a_limit_and_start_over_after_a_success()
    {
        Assert.Equal([5, 10, 20, 40, 80, 80, 80], WaitsAfter(failures: 7));
        // Runs on the same game, so a first wait of 5 rather than 80 shows that the success reset
        // the delay.
        Assert.Equal([5], WaitsAfter(failures: 1));
    }

    [Fact]
    public void The_ad_remover_takes_away_the_banner_its_room_its_reloads_and_the_interstitials()
    {
        Assert.Equal(new Rect(-540, -960, 1080, 138), _game.Find<AdvertBanner>().WorldRect);
        // Leaves a reload pending, due after about 5 seconds, which the 10-second wait below would
        // reveal.
        _game.Network.Fail(ServiceCall.LoadBanner);
        _game.Find<BannerAdsManager>().LoadBanner();
        _game.Step(3);

        LoadSaveWithAdRemover();
        var calls = _game.RecordCalls();
        _game.Bus.Fire<RequestLoadInterstitialAdSignal>();
        _game.Wait(10);

        Assert.Null(_game.TryFind<AdvertBanner>());
        Assert.Null(_game.TryFind<Node>("BannerSpace"));
        Assert.Empty(calls);
    }

    private int[] WaitsAfter(int failures)
    {
        var times = new List<double>();
        for (var nth = 1; nth <= failures; nth++)
            _game.Network.Fail(ServiceCall.LoadBanner, nth);
        // The handler stays attached after the method returns, but each run adds to its own list.
        _game.Network.Called += call =>
        {
            if (call == ServiceCall.LoadBanner)
                times.Add(_game.Stage.Time.RealSinceStart);
        };

        _game.Find<BannerAdsManager>().LoadBanner();
        // Covers 400 seconds, more than the 315 that seven failures take (5 + 10 + 20 + 40 + 3 ×
        // 80).
        _game.Step(4000, seconds: 0.1f);
        // Seven failures and the final success make eight times and thus seven gaps. The cast
        // drops the fraction that whole frames add.
        return [.. times.Zip(times.Skip(1), (earlier, later) => (int)(later - earlier))];
    }

    /// <summary>
    /// Sets the purchase in the cloud save and loads it, then fires the signal last so that
    /// listeners find the new status.
    /// </summary>
    private void LoadSaveWithAdRemover()
    {
        const string Key = RemotePersistence.UserDataKey;
        var save = JsonNode.Parse(_game.Finish(_game.Services.CloudSave.LoadItemsAsync([Key]))[Key])!;
        save["purchaseProgressData"]!["hasPurchasedAdRemover"]!["value"] = true;
        _game.Finish(_game.Services.CloudSave.SaveItemsAsync(new Dictionary<string, string> { [Key] = save.ToJsonString() }));
        _game.Finish(_game.Data.TryLoadRemoteDataAsync());
        _game.Bus.Fire<HasPurchasedAdRemoverStatusChangedSignal>();
    }
}
