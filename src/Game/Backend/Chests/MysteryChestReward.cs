namespace ZUVoriv.PlayFabServices;

/// <summary>One item of a chest's rewards and how many of it.</summary>
public sealed class MysteryChestReward(string itemId, int count)
{
    public string _ItemId = itemId;
    public int _Count = count;
}
