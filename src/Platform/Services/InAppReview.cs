namespace Platform;

/// <summary>
/// The store's in-app review as the review routine drives it: a request for a review flow, then the flow's
/// launch with what the request gave. The store decides whether its dialog shows and never says; this desktop
/// has no store, so both complete at once and the launch logs that no dialog is shown.
/// </summary>
public sealed class InAppReview
{
    /// <summary>What the store hands over for one launch.</summary>
    public sealed class ReviewInfo { }

    /// <summary>An asynchronous step of the review: done, with an error text or, for a request, its info.</summary>
    public sealed class Operation
    {
        public bool IsDone { get; internal set; }
        public string? Error { get; internal set; }
        public ReviewInfo? Result { get; internal set; }
    }

    public Operation RequestReviewFlow() => new() { IsDone = true, Result = new ReviewInfo() };

    public Operation LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Log.Info("In-app review) this desktop has no store; no review dialog is shown");
        return new Operation { IsDone = true };
    }
}
