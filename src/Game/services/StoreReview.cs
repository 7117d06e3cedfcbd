using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Routines;

namespace Orvel.RiruzUredav;

/// <summary>Stand-in for the store's in-app review prompt: the request and launch of the review flow are logged and recorded as service "review"; neither fails.</summary>
public sealed class StoreReview(AnalyticsJournal journal, ILog log)
{
    public const string NoError = "NoError";

    public IEnumerator CoRequestReview(Action? onComplete = null)
    {
        log.Info("CoAndroidReview: RequestReviewFlow()");
        journal.Write("review", "request_flow", "store_review");
        // The store answers each step asynchronously, a frame or more later.
        yield return null;
        log.Info("CoAndroidReview: LauncheReviewFlow()");
        journal.Write("review", "launch_flow", "store_review");
        yield return null;
        log.Info("CoAndroidReview end : " + NoError);
        onComplete?.Invoke();
    }

    public Routine RequestReview(Component coroutineRunner, Action? onComplete) => coroutineRunner.StartRoutine(CoRequestReview(onComplete));
}
