using System.Text.RegularExpressions;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>The steps of play that the trials share: arriving as a new player, and pressing what the screen offers.</summary>
internal static partial class SoakPlay
{
    /// <summary>Controls that would take the player out of the game, or into the shop's pretend payments.</summary>
    private static readonly string[] mUntouched = ["BtnQuit", "BtnLogout", "BtnLogOut", "BtnDeleteAccount"];

    /// <summary>Ways to earn and spend, each pressed as far as the screen allows.</summary>
    private static readonly string[][] mErrands =
    [
        ["PfMainGate", "UIMainGate/BtnCollect*"],
        ["BtnStoryQuest", "CollectTakings/BtnClaim"],
        ["BtnDailies", "DailyList/DailyAll"],
        ["BtnInventory"],
        ["BtnStore"],
    ];

    /// <summary>
    /// Each stage of the welcome by the control that shows it, and the presses that take it; the later stages first, since
    /// a window that is closing can still be reached.
    /// </summary>
    private static readonly List<string[]> mWelcome =
    [
        ["PfUIGenericDB/BtnOK"],
        ["OKBtn"],
        // In a month's last days a warning to catch up opens over the calendar.
        ["UICalendarWarning/BtnOK"],
        ["UICalendarPanel/BtnClose"],
        ["UIQuest/BtnContinue"],
        ["UIQuest/BtnNext"],
        ["Mentors/Savanna", "BtnChoose"],
        ["TxtNameEdit", "'Sunny'", "BtnAccept"],
        ["BtnAgreeTerms", "UIUserAgreement/BtnOK"],
    ];

    extension(Player player)
    {
        /// <summary>
        /// Goes through the agreement, a name, the welcome and a mentor, but not the tutorial, from wherever they stand, as a
        /// player who started again would; then puts away what the zoo opens with.
        /// </summary>
        public void ReachZoo()
        {
            for (int step = 0; step < 60; step++)
            {
                if (mWelcome.Find(steps => player.CanClick(steps[0])) is not { } steps)
                {
                    if (player.Get("Levels.Active.Name") == "WQZoo" && !player.Sees("PfUILoadScreen"))
                    {
                        return;
                    }

                    player.Wait(1);
                    continue;
                }

                if (steps[0] == "TxtNameEdit")
                {
                    player.Do("set $UiLogin.CommonLevelFTUEQuest.m_FTUEStageKey SkippedStage");
                }

                // A window that was closing may be gone before its second press.
                foreach (string each in steps.TakeWhile(each => each[0] == '\'' || player.CanClick(each)))
                {
                    (each is ['\'', .. var text, '\''] ? () => player.Type(text) : (Action)(() => player.Click(each)))();
                }

                player.Wait(1.5f);
            }

            throw new JourneyException($"The zoo never opened:\n{player.Do("list")}");
        }

        /// <summary>Until every request that the game has made is answered.</summary>
        public void WaitForAnswers(float within = 40) => player.WaitUntil("BackendClient.Own.InOrder.Count", 0, within);

        /// <summary>Whether the loading gear blocks the screen.</summary>
        public bool SeesGear() => player.Sees("PfUILoadingGears");

        /// <summary>The controls that a press would reach just now, by their short paths.</summary>
        public List<string> Offered() =>
        [
            .. from line in player.Do("list").Split('\n')
               let match = Offer().Match(line)
               where match.Success && !mUntouched.Any(match.Groups["path"].Value.EndsWith)
               select match.Groups["point"].Value,
        ];

        /// <summary>
        /// Presses one of the controls on screen, or the back key when there is none; now and then goes for a reward.
        /// </summary>
        public void PressSomething(Random random)
        {
            if (random.Next(3) == 0)
            {
                string[] errand = mErrands[random.Next(mErrands.Length)];
                foreach (string step in errand.TakeWhile(player.CanClick))
                {
                    player.Click(step);
                    player.Wait(0.5f);
                }

                return;
            }

            List<string> offered = player.Offered();
            if (offered.Count == 0 || random.Next(8) == 0)
            {
                player.Key("Escape");
                return;
            }

            player.Click(offered[random.Next(offered.Count)]);
        }
    }

    [GeneratedRegex(@"^  click (?<path>.+) at (?<point>\d+,\d+)$")]
    private static partial Regex Offer();
}
