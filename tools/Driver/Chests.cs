using WQZoo;

namespace WildQuarters.Driver;

/// <summary>The steps of a chest's screen.</summary>
public static class Chests
{
    private const string Tile = "RewardTile";
    private const string Ready = $"$PfUIMysteryChest.{nameof(UIMysteryChest)}.{nameof(UIMysteryChest.pPrizeReady)}";

    extension(Player player)
    {
        /// <summary>Takes the prize on top of the chest once it can be taken: a draw lands on what it holds first.</summary>
        public void TakeChestPrize()
        {
            player.WaitUntil(Ready, true);
            player.Click(Tile);
        }

        /// <summary>Whether a prize on top of the chest can be taken now.</summary>
        public bool ChestPrizeReady => player.Get<bool>(Ready);
    }
}
