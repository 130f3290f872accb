/*
 * Pairs a numeric code with a readable description, and keeps a shared instance for each failure
 * named here. Being a record, it compares by value, so an equal code and description make an equal
 * error.
 */
namespace Tambrel.Services.Adverts;

/// <summary>Why an advert did not load or show.</summary>
public sealed record AdvertError(int Code, string Description)
{
    public static AdvertError Offline { get; } = new(1, "The advert service cannot be reached.");

    public static AdvertError NotInitialized { get; } = new(2, "The advert service is not set up for this kind of advert.");

    public static AdvertError NotLoaded { get; } = new(3, "No advert has been loaded.");

    public static AdvertError UnknownPlacement { get; } = new(4, "There is no such placement.");

    public static AdvertError AlreadyShowing { get; } = new(1022, "Another advert is on screen.");
}
