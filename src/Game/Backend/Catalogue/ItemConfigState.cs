namespace ZUVoriv.PlayFabServices;

/// <summary>What ItemConfig keeps for one world, so that each world starts afresh.</summary>
internal sealed class ItemConfigState : WorldSystem
{
    public ItemConfig? mItemConfig { get; set; }
}
