using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Driver;

/// <summary>The steps from launch to the zoo, with which most journeys begin.</summary>
public static class Arrival
{
    public const float Patience = 90;

    extension(Player player)
    {
        /// <summary>Plays a first run: the agreement, a name, the welcome and a mentor, but not the tutorial.</summary>
        public void ArriveAsNewPlayer(string name = "Sunny", string[]? unseenTopics = null)
        {
            player.AcceptAgreement();
            player.GoThroughWelcome(name, unseenTopics: unseenTopics);
            player.WaitForZoo();
        }

        /// <summary>Ticks the box, unless it is ticked already (a second press would clear it), and says OK.</summary>
        public void AcceptAgreement()
        {
            player.See("BtnAgreeTerms", Patience);
            if (player.Get($"$BtnAgreeTerms.{nameof(UIToggleButton)}.{nameof(UIToggleButton.pChecked)}") != "True")
            {
                player.Click("BtnAgreeTerms");
            }

            player.Click("UIUserAgreement/BtnOK");
        }

        public void GoThroughWelcome(string name, bool withTutorial = false, string[]? unseenTopics = null)
        {
            player.See("TxtNameEdit", Patience);
            if (!withTutorial)
            {
                // A player who has no stage saved under the real key is past the tutorial.
                player.Do("set $UiLogin.CommonLevelFTUEQuest.m_FTUEStageKey SkippedStage");
            }

            player.MarkSlidesSeen(except: unseenTopics ?? []);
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

        /// <summary>Keeps slide shows from opening by themselves in the middle of a journey.</summary>
        public void MarkSlidesSeen(string[] except)
        {
            const string Topics = $"{nameof(TutorialWindowSlidesConfig)}.{nameof(TutorialWindowSlidesConfig.pInstance)}.{nameof(TutorialWindowSlidesConfig.Topics)}";
            for (int index = player.Get<int>($"{Topics}.Count") - 1; index >= 0; index--)
            {
                if (!except.Contains(player.Get($"{Topics}[{index}].Name")))
                {
                    player.Get(GamePath.Of(nameof(UITutorialWindow.SaveTutorial)).Call($"&{Topics}[{index}].{nameof(TutorialWindowSlidesConfig.Topic.Name)}", null, null));
                }
            }
        }

        /// <summary>Waits for the guide's speech and answers it.</summary>
        public void Hear(string button)
        {
            player.See($"UIQuest/{button}", Patience);
            player.Click($"UIQuest/{button}");
        }

        public void PageThroughSlides()
        {
            player.See("Show/BtnScrollRight");
            while (player.Sees("Show/BtnScrollRight"))
            {
                player.Click("Show/BtnScrollRight");
            }

            player.Click("Show/BtnClose");
        }

        /// <summary>Waits until the zoo is loaded and its load screen has gone, then puts speeches and lists away.</summary>
        public void WaitForZoo()
        {
            player.AwaitLevel("WQZoo", Patience);
            player.SeeGone("PfUILoadScreen", Patience);
            player.Wait(1);
            // In a month's last days a warning to catch up opens over the calendar.
            string[] waysOn = ["UICalendarWarning/BtnOK", "UICalendarPanel/BtnClose", "UIQuest/BtnNext", "UIQuest/BtnContinue"];
            while (Array.Find(waysOn, player.CanClick) is { } button)
            {
                player.Click(button);
                player.Wait(0.3f);
            }

            if (player.CanClick("BtnStoryQuest"))
            {
                player.Click("BtnStoryQuest");
            }
        }
    }
}
