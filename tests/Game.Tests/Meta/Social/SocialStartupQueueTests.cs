using WQZoo.Social;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The work the social screen queues for the lock check: run once, in order, then gone.</summary>
public sealed class SocialStartupQueueTests : GameTest
{
    [Fact]
    public void QueuedWorkRunsInOrderOnceAndAClearedQueueRunsNothing()
    {
        List<string> ran = [];
        SocialAPIHandler.AddInitialActions(() => ran.Add("watch"), () => ran.Add("rewards"));
        SocialAPIHandler.AddInitialActions(() => ran.Add("friends"));

        SocialAPIHandler.RunInitialActions();
        SocialAPIHandler.RunInitialActions();
        Assert.Equal(["watch", "rewards", "friends"], ran);

        SocialAPIHandler.AddInitialActions(() => ran.Add("dropped"));
        SocialAPIHandler.ClearInitialActions();
        SocialAPIHandler.RunInitialActions();
        Assert.Equal(3, ran.Count);
    }
}
