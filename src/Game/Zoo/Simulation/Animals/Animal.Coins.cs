using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>The coins that an animal earns, and their collection.</summary>
public partial class Animal
{
    private UIBubbleWidget? mCoinGenerationCompleteBubble;

    public event Action? OnCoinGeneration;

    public float pCoinStored
    {
        get => pSimulationData.CoinStored;
        set
        {
            if (value != pCoinStored)
            {
                pSimulationData.CoinStored = value;
                OnCoinGeneration?.Invoke();
            }
        }
    }

    /// <summary>The emptied purse is saved at once, or quitting now would bring the same coins back.</summary>
    public void CollectGeneratedCoin()
    {
        int coins = (int)pCoinStored;
        if (coins > 0)
        {
            pCoinStored = 0;
            SaveSimulation(batchCall: false);
            CurrencyServices.UpdatePlayerVirtualCurrency(
                coins, Currency.Types.Coins, Currency.Action.Add, OnCoinsCredited, coins);
        }

        ShowCoinBubble(false);
    }

    /// <summary>The keeper credits the coins itself.</summary>
    public void ReleaseCoinsToStaff(float coins)
    {
        pCoinStored -= coins;
        ShowCoinBubble(false);
    }

    private void StepCoins(float minutes)
    {
        if (Wellness.CoinRate <= 0)
        {
            return;
        }

        pCoinStored = Math.Clamp(pCoinStored + Wellness.CoinRate * minutes, 0, Levels.CoinCap);
        if (pCoinStored > 0 && pCoinStored >= Levels.CoinCap)
        {
            ShowCoinBubble(true);
        }
    }

    private void ShowCoinBubble(bool show)
    {
        if (show && mCoinGenerationCompleteBubble == null)
        {
            mCoinGenerationCompleteBubble = CreateBubble(BubbleType.CoinGenerationComplete, CollectGeneratedCoin);
        }

        // Both would float at the same spot, and levelling up collects the coins too.
        ShowBubble(mCoinGenerationCompleteBubble, show && Levels.Bubble == null);
        RefreshAnimalBubble();
    }

    private void RemoveRewardBubbles()
    {
        RemoveBubble(ref mCoinGenerationCompleteBubble);
        Levels.RemoveBubble();
    }

    private void OnCoinsCredited(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        int coins = (int)userData!;
        if (type != ServiceEventType.COMPLETE)
        {
            VTDebug.LogError("Failed to update currency for:: " + response);
            pCoinStored += coins;
            SaveSimulation(batchCall: false);
            return;
        }

        const string item = Currency.Types.Coins;
        Levels.PlayRewardParticles(RewardType.ZC, coins);
        QuestEvent.RaiseObjective(
            new { type = (int)ObjectiveType.Collect, item, quantity = coins, from = pSpecies, categories = pCategories });
        AnalyticAgent.VirtualCurrencyUpdateEvent(item, coins, pItemID ?? "");
    }
}
