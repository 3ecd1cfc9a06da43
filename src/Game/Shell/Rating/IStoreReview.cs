namespace Nuzzleby.Game.Shell.Rating;

/// <summary>The store's in-app review flow and its pages, as the device opens them.</summary>
public interface IStoreReview
{
    /// <summary>Asks the store for a review session; completes with null when the request failed.</summary>
    Task<object?> RequestReviewFlowAsync();

    /// <summary>Starts the review flow of a session; false when the launch failed. The store decides what the player sees.</summary>
    Task<bool> LaunchReviewFlowAsync(object reviewInfo);

    /// <summary>Opens a store page; false when it could not be opened.</summary>
    bool OpenStorePage(string url);
}
