using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Connectivity;
using Tambrel.Services.Store;

namespace Tambrel.Mobile;

/// <summary>Takes a happy player to the store's review form, or to the game's store page when there is no form.</summary>
public sealed class ReviewPrompter(
    SignalBus signalBus,
    AsyncProcessor asyncProcessor,
    Links links,
    AddressOpener addressOpener,
    IConnectivityProbe probe,
    IStoreReview storeReview) : IInitializable, IDisposable
{
    private readonly Subscriptions _subscriptions = signalBus.Listen();

    public void Initialize() => _subscriptions
        .To<ShowInAppReviewRequestedSignal>(ShowInAppReviewForm)
        .To<OpenStoreURLRequestedSignal>(OpenStoreURLAndFireReviewRequestAcceptedSignal);

    public void Dispose() => _subscriptions.Dispose();

    public void ShowInAppReviewForm() => asyncProcessor.StartRoutine(CheckInternetConnection(isOnline =>
    {
        if (isOnline)
            asyncProcessor.StartRoutine(ShowInAppReviewFormRoutine());
        else
            OpenStoreURL();
    }));

    public void OpenStoreURL() => addressOpener.Open(links.StorePage);

    public void OpenStoreURLAndFireReviewRequestAcceptedSignal()
    {
        signalBus.Fire<ReviewRequestAcceptedSignal>();
        OpenStoreURL();
    }

    private static Wait For(Task task) => Wait.Until(() => task.IsCompleted);

    private IEnumerable<Wait> CheckInternetConnection(Action<bool> callback)
    {
        foreach (var host in links.ProbeHosts)
        {
            var request = probe.CanReachAsync($"https://{host}");
            yield return For(request);
            if (request.Result)
            {
                callback(true);
                yield break;
            }
        }

        callback(false);
    }

    // The store never tells whether a review was written, so getting this far counts as one.
    private IEnumerable<Wait> ShowInAppReviewFormRoutine()
    {
        signalBus.Fire<ReviewRequestAcceptedSignal>();
        foreach (var wait in ShowAndroidInAppReviewFormRoutine())
            yield return wait;
    }

    private IEnumerable<Wait> ShowAndroidInAppReviewFormRoutine()
    {
        var request = storeReview.RequestAsync();
        yield return For(request);
        if (request.Result is { } ticket)
        {
            var launch = storeReview.LaunchAsync(ticket);
            yield return For(launch);
            if (launch.Result)
                yield break;
        }

        OpenStoreURL();
    }
}
