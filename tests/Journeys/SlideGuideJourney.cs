/*
 * Opens the store's slide show and follows the guide's gestures by the name of its animator's
 * current state, slide by slide, until the show closes onto the store.
 */
using WildQuarters.Driver;
using WildQuarters.Engine.Animation;

namespace WildQuarters.Journeys;

public sealed class SlideGuideJourney : IDisposable
{
    /// <summary>
    /// Reads as "$PfGuide.Animator.CurrentState(0).Name".
    /// </summary>
    private const string Gesture = $"$PfGuide.{nameof(Animator)}.{nameof(Animator.CurrentState)}(0).{nameof(StateSnapshot.Name)}";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheGuideMakesEachSlidesGestureOnceAndStandsEasyBetween()
    {
        // The topic has to be unseen, or the store would open without its slides.
        mPlayer.ArriveAsNewPlayer(unseenTopics: ["Store"]);
        mPlayer.Click("BtnStore");
        mPlayer.See("Show/GuideView");
        Assert.False(mPlayer.Sees("Show/NPCIcon"));

        mPlayer.WaitUntil(Gesture, "Wave", 5);
        // Back at Idle before the page is turned, so the wave has ended and does not loop.
        mPlayer.WaitUntil(Gesture, "Idle", 5);
        mPlayer.Click("Show/BtnScrollRight");
        mPlayer.WaitUntil(Gesture, "Look", 5);
        mPlayer.Click("Show/BtnScrollRight");
        mPlayer.WaitUntil(Gesture, "Cheer", 10);

        mPlayer.Click("Show/BtnClose");
        mPlayer.SeeGone("Show/GuideView");
        mPlayer.See("UIStore/BtnClose");
    }
}
