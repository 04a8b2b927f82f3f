namespace ZUVoriv.PlayFabServices;

/// <summary>The outcomes of one of a chest's draws or, with an empty table id, its fixed items.</summary>
public sealed record MysteryChestData(string TableId, List<MysteryChestItemData> Items);
