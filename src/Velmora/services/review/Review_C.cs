using System.Collections;
using Platform;

namespace Velmora.ExternalAsset.Review_CSystem;

/// <summary>
/// Asks the store to show its review dialog. The store decides whether it shows and does not say, so nothing is
/// reported back; a failed request ends quietly.
/// </summary>
public static class Review_C
{
    public static void RequestInAppReview_Func() => Routine_C.StartRoutine_Func(RequestInAppReview_Cor());

    static IEnumerator RequestInAppReview_Cor()
    {
        var review = new InAppReview();
        var request = review.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != null || request.Result == null) yield break;
        var launch = review.LaunchReviewFlow(request.Result);
        while (!launch.IsDone) yield return null;
    }
}
