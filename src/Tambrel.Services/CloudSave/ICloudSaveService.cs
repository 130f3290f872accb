namespace Tambrel.Services.CloudSave;

/// <summary>The signed-in player's text items and files. Every failure is a <see cref="CloudSaveException"/>.</summary>
public interface ICloudSaveService
{
    Task SaveItemsAsync(IReadOnlyDictionary<string, string> items);

    /// <summary>A key that was never saved is absent from the answer.</summary>
    Task<IReadOnlyDictionary<string, string>> LoadItemsAsync(IReadOnlyCollection<string> keys);

    Task SaveFileAsync(string key, Stream content);

    /// <summary>Fails with <see cref="FailureReason.NotFound"/> for a file that was never saved.</summary>
    Task<Stream> LoadFileAsync(string key);
}
