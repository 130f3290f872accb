namespace Tambrel.Services.Store;

/// <summary>The store's review form, shown inside the game.</summary>
public interface IStoreReview
{
    /// <summary>Answers null when the store has no form to show.</summary>
    Task<ReviewTicket?> RequestAsync();

    /// <summary>Answers false on an error.</summary>
    Task<bool> LaunchAsync(ReviewTicket ticket);
}

/// <summary>The store's leave to show its form once.</summary>
public sealed record ReviewTicket;
