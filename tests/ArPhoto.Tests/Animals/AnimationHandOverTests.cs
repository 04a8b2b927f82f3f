namespace WildQuarters.ArPhoto.Tests;

public sealed class AnimationHandOverTests : PhotoTest
{
    /// <summary>An animal told to eat again just as it has been told to stop eats again: the new meal waits until the
    /// animal has left the old one, and then begins.</summary>
    [Fact]
    public void AnAnimationBegunAgainJustAsItEndsPlaysAgainOnceTheAnimalHasLeftIt()
    {
        StartFeeding();
        Animal.Enabled = false;
        AnimatorStateManager states = AnimatorStateManager.Singleton;
        AnimalAnimator animator = Animal.Animator;
        Animator model = animator.Animator;
        AnimatorStateManager.AnimatorInfo info = states.GetInfo(animator)!;
        states.EndIdle(animator);
        Until(() => !states.HasActiveState(info));
        states.BeginFeed(animator);
        Until(() => model.CurrentState().Is("Eat"));

        states.EndFeed(animator);
        states.BeginFeed(animator);
        Assert.Equal((true, true), (model.GetBool("PendingBehaviour"), info.PendingBehaviour is FeedBehaviour));
        bool left = false;
        Until(() => (left |= model.CurrentState().Is("Stand")) && model.CurrentState().Is("FeedStart"), seconds: 3);
        Assert.Equal((false, true), (model.GetBool("PendingBehaviour"), states.IsStateActive(animator, info, info.FeedBehaviour)));
    }
}
