using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The steps from launch to the zoo, with which most journeys begin.</summary>
public static class Arrival
{
    private const float Patience = 90;

    extension(Player player)
    {
        /// <summary>Plays a first run: the agreement, a name, the welcome and a mentor, but not the tutorial.</summary>
        public void ArriveAsNewPlayer(string name = "Sunny")
        {
            player.AcceptAgreement();
            player.GoThroughWelcome(name);
            player.WaitForZoo();
        }

        public void AcceptAgreement()
        {
            player.Click("BtnAgreeTerms");
            player.Click("UIUserAgreement/BtnOK");
        }

        public void GoThroughWelcome(string name, bool withTutorial = false)
        {
            player.See("TxtNameEdit", Patience);
            if (!withTutorial)
            {
                // A player who has no stage saved under the real key is past the tutorial.
                player.Do("set $UiLogin.CommonLevelFTUEQuest.m_FTUEStageKey SkippedStage");
            }

            player.Click("TxtNameEdit");
            player.Type(name);
            player.Click("BtnAccept");
            player.See("UIQuest/BtnNext");
            while (player.Sees("UIQuest/BtnNext"))
            {
                player.Click("UIQuest/BtnNext");
            }

            player.Click("Mentors/Savanna");
            player.Click("BtnChoose");
            player.Click("UIQuest/BtnContinue");
        }

        /// <summary>Waits until the zoo is loaded and its load screen has gone, and puts the day's calendar away.</summary>
        public void WaitForZoo()
        {
            player.WaitUntil("Levels.Active.Name", "WQZoo", Patience);
            player.SeeGone("PfUILoadScreen", Patience);
            player.Wait(1);
            if (player.Sees("UICalendarPanel/BtnClose"))
            {
                player.Click("UICalendarPanel/BtnClose");
            }
        }
    }
}
