/*
 * Keeps the toolbar's currency counters and rank bars up to date. Update messages either set a new
 * target, which StepCounters then approaches a little with each call, or jump straight to the
 * value. Rank updates for ZuvER also feed quests and tutorials.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// The three counters and the two rank tracks.
public sealed partial class UIToolbar
{
    private UIWidget m_TxtGameCurrenyCounter = null!;
    private UIWidget m_TxtCashCurrencyCounter = null!;
    private UIWidget m_TxtFoodCounter = null!;
    private UIWidget m_TxtZuvER = null!;
    private UIProgressBar m_ZuvERProgressBar = null!;
    private UIWidget m_TxtPassPoints = null!;
    private UIProgressBar m_PassPointsProgressBar = null!;

    /// <summary>
    /// Made on first use and holds on to the widget it gets then, so the widget field must be
    /// filled before anything reads this.
    /// </summary>
    private CurrencyCounter Coins => field ??= new(m_TxtGameCurrenyCounter, Currency.Types.Coins, Category.Coins);

    private CurrencyCounter Gems => field ??= new(m_TxtCashCurrencyCounter, Currency.Types.Gems, Category.Gems);

    private CurrencyCounter Food => field ??= new(m_TxtFoodCounter, Currency.Types.Food, Category.Food);

    private CurrencyCounter[] Counters => field ??= [Coins, Gems, Food];

    private RankBar ZuvERBar => field ??= new(m_ZuvERProgressBar, m_TxtZuvER);

    private RankBar PassBar => field ??= new(m_PassPointsProgressBar, m_TxtPassPoints);

    /// <summary>Sets every counter counting towards its balance.</summary>
    public void OnVirtualCurrencyUpdate() =>
        Array.ForEach(Counters, counter => counter.CountTo(PlayerInfo.GetCurrency(counter.Code)));

    public void OnFoodUpdated() => Food.JumpTo(PlayerInfo.GetCurrency(Food.Code));

    /// <summary>Sent by the web services' purse, which is not the one that the zoo keeps.</summary>
    public void OnMoneyUpdated()
    {
        // JumpTo moves the target as well, so a count still under way stops here.
        Coins.JumpTo(ZUVoriv.Currency.Money.pGameCurrency);
        Gems.JumpTo(ZUVoriv.Currency.Money.pCashCurrency);
    }

    private void StepCounters()
    {
        foreach (var counter in Counters)
        {
            counter.Step(Time.Delta);
        }

        ZuvERBar.Step(Time.Delta);
        PassBar.Step(Time.Delta);
    }

    private void OnRankDataInitialized()
    {
        ZuvERBar.JumpTo(RankManager.GetRankData(RankType.ZuvER));
        PassBar.JumpTo(RankManager.GetRankData(RankType.PassPoints));
    }

    private void OnUpdateRank(UserRankData rankData, int deltaValue)
    {
        bool isZuvER = rankData.Name == RankType.ZuvER;
        // Every rank other than ZuvER lands on the pass bar.
        RankBar bar = isZuvER ? ZuvERBar : PassBar;
        // Only a gain is animated. No change or a loss jumps, since a sweep only runs upwards
        // through the ranks.
        if (deltaValue > 0)
        {
            bar.SweepTo(rankData);
        }
        else
        {
            bar.JumpTo(rankData);
        }

        if (isZuvER && !FTUEController.pIsUnderFTUE)
        {
            QuestEvent.RaiseCondition(new { type = ConditionType.ZuvER });
            // Takes every unlock up to the current rank, not just the newest: at rank 5, those for
            // ranks 1 to 5 are passed to ShowTutorial on each update.
            foreach (var unlock in ZooConfig.pInstance._TutorialUnlocks.Where(each => each._Rank <= rankData.Rank))
            {
                UITutorialWindow.ShowTutorial(unlock._TutorialName, null, true);
            }
        }
    }
}
