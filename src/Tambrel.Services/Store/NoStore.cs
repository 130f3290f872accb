namespace Tambrel.Services.Store;

/// <summary>This build came from no store: there is no review form, and never an update.</summary>
internal sealed class NoStore(IServiceHost host) : IStoreReview, IStoreUpdates
{
    public Task<ReviewTicket?> RequestAsync() => AnswerAsync<ReviewTicket?>(null);

    public Task<bool> LaunchAsync(ReviewTicket ticket) => AnswerAsync(false);

    public Task<UpdateInfo?> GetUpdateInfoAsync() =>
        AnswerAsync<UpdateInfo?>(new UpdateInfo(IsUpdateAvailable: false, IsImmediateUpdateAllowed: false));

    public Task StartImmediateUpdateAsync(UpdateInfo info, bool allowAssetPackDeletion) => host.NextFrame();

    private async Task<T> AnswerAsync<T>(T answer)
    {
        await host.NextFrame();
        return answer;
    }
}
