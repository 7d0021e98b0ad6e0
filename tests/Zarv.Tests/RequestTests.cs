/*
 * Tests the request classes and their scheduler without a back end, mostly by calling Update by
 * hand so that each step can be checked. A request goes from Idle to Running to Success or Fail,
 * and its first completion is final. The scheduler runs one request at a time and moves on within
 * the same step when one ends. FrameCounted supplies a request that needs a known number of steps.
 */
using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Internal;

namespace Zarv.Tests;

public sealed class RequestTests
{
    [Fact]
    public void TheQueueWaitsBehindARunningRequestAndFinishesQuickOnesInTheSameStep()
    {
        var scheduler = new AsyncRequestScheduler();
        var quick = new CompletedAsyncRequest();
        var slow = new FrameCounted(3);
        var last = new CompletedAsyncRequest();
        scheduler.Schedule(quick);
        scheduler.Schedule(slow);
        scheduler.Schedule(last);
        int queueCompleted = 0;
        scheduler.OnQueueCompleted += () => queueCompleted++;

        // Step one finishes quick and gives slow its first update. Step two is slow's second, and
        // step three its third, which completes it and lets last run in the same step.
        scheduler.Update();
        Assert.Equal(AsyncRequestState.Success, quick.State);
        Assert.Equal(AsyncRequestState.Running, slow.State);
        Assert.Equal(AsyncRequestState.Idle, last.State);

        scheduler.Update();
        Assert.Equal(AsyncRequestState.Idle, last.State);
        scheduler.Update();
        Assert.Equal(AsyncRequestState.Success, slow.State);
        Assert.Equal(AsyncRequestState.Success, last.State);
        Assert.Equal(1, queueCompleted);

        // An update of an empty queue raises no second notice.
        scheduler.Update();
        Assert.Equal(1, queueCompleted);
    }

    [Fact]
    public void AfterAFailureAChainSkipsPlainChildrenButRunsItsCallbacks()
    {
        var failing = new EmptyAsyncRequest();
        var skipped = new CompletedAsyncRequest();
        AsyncRequestChain chain = failing.Continue(skipped);
        AsyncRequestState? seen = null;
        chain.ContinueWith(parent => seen = parent.State);
        var scheduler = new AsyncRequestScheduler();
        scheduler.Schedule(chain);

        // Starts the failing request. This must come before Fail, as a request that is not running
        // ignores its completion.
        scheduler.Update();
        failing.Fail("broken");
        scheduler.Update();
        scheduler.Update();

        Assert.Equal(AsyncRequestState.Fail, chain.State);
        Assert.Equal("broken", chain.Error!.Message);
        Assert.Equal(AsyncRequestState.Idle, skipped.State);
        // The callback receives the link just before it, which is the skipped child and still
        // Idle, not the request that failed.
        Assert.Equal(AsyncRequestState.Idle, seen);
    }

    [Fact]
    public void OnlyTheFirstCompletionCounts()
    {
        var request = new EmptyAsyncRequest();
        int notices = 0;
        request.OnComplete += () => notices++;
        // Aborting before the start does nothing: the state stays Idle and no notice is raised.
        // After Start the abort counts, and the Success that follows is ignored, which leaves one
        // notice.
        request.Abort();
        Assert.Equal(AsyncRequestState.Idle, request.State);

        request.Start();
        request.Abort();
        request.Success();

        Assert.Equal(AsyncRequestState.Fail, request.State);
        Assert.Equal("Request manualy aborted", request.Error!.Message);
        Assert.Equal(1, notices);
    }

    [Fact]
    public void ATimeOutFallsAfterTenRealSecondsEvenWhilePaused()
    {
        using var host = TestHost.Start();
        Time.TimeScale = 0f;
        var request = new EmptyAsyncRequest { Timeout = 10f };
        // This second passes before Start and must not count. If time ran from construction, the
        // request would be at 11 seconds after the two steps of five and would already have ended.
        host.Step(1);
        request.Start();

        host.Step(5).Step(5);
        // Exactly 10 seconds is not yet too late; 10.25 is. MoveNext returns true while the
        // request goes on.
        Assert.True(request.MoveNext());
        host.Step(0.25);
        Assert.False(request.MoveNext());

        Assert.Equal("Request timed out", request.Error!.Message);
    }

    [Fact]
    public void ARequestFailedAtConstructionLeavesTheQueueInOneStepWithoutStarting()
    {
        var scheduler = new AsyncRequestScheduler();
        var started = new List<IAsyncRequest>();
        var completed = new List<IAsyncRequest>();
        // Handlers are attached before scheduling so that no event can be missed.
        scheduler.OnRequestStarted += started.Add;
        scheduler.OnRequestCompleted += completed.Add;
        var noop = new NoopAsyncRequest(PlatformFeature.Wishlist);

        scheduler.Schedule(noop);
        scheduler.Update();

        // The request has already failed when it is scheduled, so only its completion is announced
        // and the start is passed over.
        Assert.Empty(started);
        Assert.Equal([noop], completed);
        Assert.Equal("Feature Wishlist is not supported", noop.Error!.Message);
    }

    /// <summary>Runs for a given number of steps.</summary>
    private sealed class FrameCounted(int frames) : AsyncRequest
    {
        private int steps;

        protected override void OnUpdate()
        {
            // Counts before comparing, so the update numbered frames is the one that completes:
            // with 3, two updates leave it running.
            if (++steps >= frames)
            {
                Success();
            }
        }
    }
}
