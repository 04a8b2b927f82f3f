/*
 * Keeps the purse of coins that an animal fills over time, and empties it for the player or for
 * staff. The simulation step calls StepCoins, which hands rate, cap and minutes to the lazily made
 * AnimalCoins. The purse itself is in the simulation record, so a change lasts only once
 * SaveSimulation has run.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>The coins that an animal earns, and their collection.</summary>
public partial class Animal
{
    private AnimalCoins? mCoins;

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

    private AnimalCoins Coins => mCoins ??= new AnimalCoins(this);

    private UIBubbleWidget? CoinBubble => Coins.Bubble;

    /// <summary>The emptied purse is saved at once, or quitting now would bring the same coins back.</summary>
    public void CollectGeneratedCoin()
    {
        // The cast drops the fraction: 12.7 stored credits 12 and empties the purse, while 0.6
        // gives 0 and stays to grow.
        int coins = (int)pCoinStored;
        if (coins > 0)
        {
            pCoinStored = 0;
            SaveSimulation(batchCall: false);
            CurrencyServices.UpdatePlayerVirtualCurrency(
                coins, Currency.Types.Coins, Currency.Action.Add, Coins.OnCredited, coins);
        }

        ShowCoinBubble(false);
    }

    /// <summary>The keeper credits the coins itself.</summary>
    public void ReleaseCoinsToStaff(float coins)
    {
        // Nothing is saved here; the smaller purse reaches the item with the next SaveSimulation.
        pCoinStored -= coins;
        ShowCoinBubble(false);
    }

    internal void PlayRewardParticles(RewardType type, int count) => Levels.PlayRewardParticles(type, count);

    private void StepCoins(float minutes) => Coins.Step(Wellness.CoinRate, Levels.CoinCap, minutes);

    internal void ShowCoinBubbleAtCap() => ShowCoinBubble(true);

    private void ShowCoinBubble(bool show) => Coins.ShowBubble(show, Levels.Bubble != null);

    private void RemoveRewardBubbles()
    {
        Coins.RemoveBubble();
        Levels.RemoveBubble();
    }
}
