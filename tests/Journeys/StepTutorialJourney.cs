/*
 * Plays the developer's lesson from its first page to its record as done, with a restart in the
 * middle. The test runs the helpers in the lesson's order: LoadLesson opens the level,
 * BrowseAndDeclineToSkip reaches the feeding step, and after the restart DoTheChores goes on from
 * the chest. Each helper relies on the step where the one before it stopped.
 */
using WildQuarters.Driver;
using ZERezedAD;
using ZUVoriv.Currency;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace WildQuarters.Journeys;

public sealed class StepTutorialJourney : IDisposable
{
    private const string Coins = $"{nameof(Money)}.{nameof(Money.pGameCurrency)}";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ATutorialOfEveryKindOfStepPaysOnceResumesAndIsRecordedAsDone()
    {
        mPlayer.ArriveAsNewPlayer();
        LoadLesson();
        BrowseAndDeclineToSkip();

        int coins = mPlayer.Get<int>(Coins);
        mPlayer.See("'Click Feed to earn 25 coins.'");
        Assert.False(mPlayer.Sees("BtnHelpNext"));
        // Lets the idle timer run out before the step is done; the pay must still come once, so
        // 100 coins become 125 and not 150.
        mPlayer.Do("set $Lesson.TutorialManager.mIdleRepeatTimer 0");
        mPlayer.Wait(1);
        mPlayer.Click("BtnFeed");
        mPlayer.See("'Click the chest.'");
        mPlayer.Wait(1);
        Assert.Equal(coins + 25, mPlayer.Get<int>(Coins));

        // The step reached is kept by the server, so a new run goes on from the chest.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        LoadLesson();
        DoTheChores();

        // A level starts with a blank user state, which records nothing until it is reset.
        mPlayer.Get(GamePath.Of(nameof(UserState.ResetTutorial)).Call((object?)null));
        mPlayer.Click("BtnHelpDone");
        mPlayer.SeeGone("PfUiTutMsgDB");
        Assert.True(mPlayer.Get<bool>(GamePath.Of(nameof(UserState.TutorialComplete)).Call("DevLesson")));
    }

    private void LoadLesson()
    {
        mPlayer.LoadLevel("DevTutorial");
        // The load screen must be seen first, or the wait for it to go could pass before loading
        // has begun.
        mPlayer.See("PfUILoadScreen");
        mPlayer.SeeGone("PfUILoadScreen");
    }

    private void BrowseAndDeclineToSkip()
    {
        mPlayer.See("BtnHelpNext");
        Assert.False(mPlayer.Sees("BtnHelpBack"));
        mPlayer.Click("BtnHelpNext");
        mPlayer.Click("BtnHelpBack");
        mPlayer.Click("BtnHelpClose");
        // Answering No keeps the lesson going, and it is back at its first page.
        mPlayer.Click("PfUIGenericDBSm/BtnNo");
        Assert.StartsWith("Hello!", mPlayer.TextOf("uiText"));
        mPlayer.Click("BtnHelpNext");
        mPlayer.Click("BtnHelpNext");
    }

    private void DoTheChores()
    {
        mPlayer.See("'Click the chest.'");
        mPlayer.Click("Treasure");
        mPlayer.Click("BtnWalk");
        // One press of Walk is not enough: the step still asks for it, and the second press moves
        // on.
        Assert.StartsWith("Click Walk", mPlayer.TextOf("uiText"));
        mPlayer.Click("BtnWalk");
        mPlayer.WaitUntil($"$BtnBell.{nameof(UIButton)}.{nameof(UIButton.pVisible)}", false);
        mPlayer.See("'Now ring the bell.'");
        mPlayer.Click("BtnBell");
        // The request must stand before each of the three sweeps, so the step may not end after
        // one or two.
        for (int sweep = 0; sweep < 3; sweep++)
        {
            mPlayer.See("'Sweep three times.'");
            mPlayer.Click("BtnSweep");
        }

        // Stops short of BtnHelpDone, because the caller has to reset the user state before the
        // lesson is finished.
        mPlayer.See("'Hooray!'");
    }
}
