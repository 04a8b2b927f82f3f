/*
 * Builds up an animal's coins over time and offers them in a bubble once the cap is reached. Step
 * writes the sum to the owner, which is asked to show the bubble; a tap on it calls the owner's
 * CollectGeneratedCoin. OnCredited handles the service's answer, either celebrating the coins or
 * putting them back.
 */
using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>The coins that an animal earns: their step through time, the bubble that offers them, and their crediting.</summary>
internal sealed class AnimalCoins(Animal owner)
{
    public UIBubbleWidget? Bubble { get; private set; }

    public void Step(float rate, int cap, float minutes)
    {
        if (rate <= 0)
        {
            return;
        }

        // With 95 stored, a rate of 2, 5 minutes and a cap of 100, the sum of 105 is cut to 100
        // and the bubble is due. The cap must not be negative, or Math.Clamp throws.
        owner.pCoinStored = Math.Clamp(owner.pCoinStored + rate * minutes, 0, cap);
        if (owner.pCoinStored > 0 && owner.pCoinStored >= cap)
        {
            owner.ShowCoinBubbleAtCap();
        }
    }

    /// <summary>Both would float at the same spot, and levelling up collects the coins too.</summary>
    public void ShowBubble(bool show, bool levelUpShows)
    {
        if (show && Bubble == null)
        {
            Bubble = owner.CreateBubble(BubbleType.CoinGenerationComplete, owner.CollectGeneratedCoin);
        }

        if (Bubble != null)
        {
            Bubble.pVisible = show && !levelUpShows;
        }

        owner.RefreshAnimalBubble();
    }

    public void RemoveBubble()
    {
        UIBubbleWidget? bubble = Bubble;
        Animal.RemoveBubble(ref bubble);
        Bubble = null;
    }

    public void OnCredited(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // The request must carry the coin count as a boxed int, since it is needed on failure as
        // well as on success.
        int coins = (int)userData!;
        if (type != ServiceEventType.COMPLETE)
        {
            VTDebug.LogError("Failed to update currency for:: " + response);
            // Added to what is stored now, so coins earned while the request ran are kept.
            owner.pCoinStored += coins;
            owner.SaveSimulation(batchCall: false);
            return;
        }

        const string item = Currency.Types.Coins;
        owner.PlayRewardParticles(RewardType.ZC, coins);
        QuestEvent.RaiseObjective(new
        {
            type = (int)ObjectiveType.Collect,
            item,
            quantity = coins,
            from = owner.pSpecies,
            categories = owner.pCategories,
        });
        AnalyticAgent.VirtualCurrencyUpdateEvent(item, coins, owner.pItemID ?? "");
    }
}
