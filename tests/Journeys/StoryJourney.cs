/*
 * Plays the opening story in one continuous run on a single game session: first animal, feeding,
 * gate takings, second animal, then a restart and the daily tasks. Each step depends on the state
 * the previous one left, so steps cannot be reordered or run alone. Rewards are collected through
 * one helper, which also clears the dialogue that follows a claim and would otherwise cover the
 * next button.
 */
using WildQuarters.Driver;
using WildQuarters.Platform;

namespace WildQuarters.Journeys;

public sealed class StoryJourney : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so each test gets its own player, which
    /// Dispose then releases.
    /// </summary>
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheStoryLeadsFromTheFirstAnimalToASecondAndOnToTheNextGoals()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.Wait(2);
        mPlayer.Click("BtnStoryQuest");
        Claim("PlaceFirstAnimal");
        Claim("WelcomeFirstAnimal");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");

        // The trough runs empty.
        mPlayer.Do("set Habitat.pAllHabitats[0].pFoodStore 0");
        mPlayer.Click("PfBubbleFoodStorage");
        Claim("FeedFirstAnimal");
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        mPlayer.Wait(1);
        // Loops because more than one slide show may be queued after the rank-up; with none
        // showing, the body is skipped.
        while (mPlayer.CanClick("Show/BtnClose"))
        {
            mPlayer.PageThroughSlides();
        }

        mPlayer.Click("PfMainGate");
        mPlayer.Click("UIMainGate/BtnCollect*");
        mPlayer.Click("UIMainGate/BtnClose");
        Claim("CollectTakings");
        mPlayer.See("HudQuests/SecondAnimal");

        mPlayer.Click("BtnStore");
        mPlayer.Click("Stores/Animals");
        mPlayer.Drag("Items/WQZZebraGrevysMalePicture", AnimalKeeping.FirstPen);
        mPlayer.Click("BtnPlace");
        mPlayer.Click("BtnAccept");
        mPlayer.Click("UIStoreItemPopUp/BtnAdopt");
        mPlayer.Click("BtnExitStore");
        mPlayer.OpenCrate();
        Claim("SecondAnimal");
        // Read before the restart below, while the session that completed the quest is still
        // running. The nameof parts join into the path EventJournal.Current.Entries, so a renamed
        // member breaks the build instead of the lookup.
        Assert.Contains("quest_completed (quest_id=SecondAnimal)", mPlayer.Get($"{nameof(EventJournal)}.{nameof(EventJournal.Current)}.{nameof(EventJournal.Current.Entries)}"));
        mPlayer.See("HudQuests/FirstToy");
        mPlayer.See("HudQuests/CookFood");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        // Checks both sides of persistence: the goal opened by the second animal is still there,
        // and the claimed one has not returned.
        mPlayer.See("HudQuests/FirstToy");
        Assert.False(mPlayer.Sees("HudQuests/SecondAnimal"));

        // Holding the story button opens the window on the story's goals, not the list beside it.
        mPlayer.Hold("BtnStoryQuest", 3.5f);
        mPlayer.See("StoryList/FirstToy");
        mPlayer.Click("Board/BtnClose");
        mPlayer.SeeGone("StoryList/FirstToy");

        // The adoption finished a daily; claiming it fills the bar of the daily that counts the others.
        mPlayer.Click("BtnDailies");
        mPlayer.See("DailyAll/BtnSelect");
        Assert.Equal("0/3", mPlayer.TextOf("DailyAll/Progress/Text"));

        // Rosie's word on a task is put away by its own button, and the list stays open.
        mPlayer.Click("DailyTips/BtnSelect");
        Assert.Equal("Watch the crowd for coins.", mPlayer.TextOf("UIQuest/TxtMessage"));
        mPlayer.Click("UIQuest/BtnContinue");
        mPlayer.SeeGone("UIQuest/TxtMessage");
        Assert.True(mPlayer.CanClick("DailyAll/BtnSelect"));

        // The daily that pays a chest shows what the chest may hold.
        mPlayer.Click("DailyAll/BtnReward");
        mPlayer.See("'What's inside?'");
        mPlayer.Click("UIChestRewards/BtnClose");
        Claim("DailyAdopt");
        mPlayer.Wait(1);
        // The bar read 0/3 while the adoption was finished but unclaimed, and one claim makes it
        // 1/3.
        Assert.Equal("1/3", mPlayer.TextOf("DailyAll/Progress/Text"));
    }

    /// <summary>
    /// Takes the task's name as the prefix of its claim button's path, so "SecondAnimal" clicks
    /// "SecondAnimal/BtnClaim".
    /// </summary>
    private void Claim(string task)
    {
        mPlayer.Click($"{task}/BtnClaim");
        mPlayer.Wait(1);
        // The page count varies by task, so this presses on until neither button can be clicked; a
        // claim without dialogue passes straight through.
        while (mPlayer.CanClick("UIQuest/BtnContinue") || mPlayer.CanClick("UIQuest/BtnNext"))
        {
            mPlayer.Click(mPlayer.CanClick("UIQuest/BtnNext") ? "UIQuest/BtnNext" : "UIQuest/BtnContinue");
            mPlayer.Wait(0.3f);
        }

        mPlayer.SeeGone($"{task}/BtnClaim");
    }
}
