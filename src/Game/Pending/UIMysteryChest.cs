using ZUVoriv.PlayFabServices;

namespace WQZoo;

public class UIMysteryChest : ZUVoriv.UI.UI
{
    public List<string> _DisableUIList = [];

    // Show only: every item and currency, those of packs too, is in the local caches before the screen hears of it.
    public void StartMysteryChestSequence(MysteryChestInfo chestInfo, MysteryChest chest)
    {
    }
}
