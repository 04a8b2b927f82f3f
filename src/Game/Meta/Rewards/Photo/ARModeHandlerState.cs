namespace WQZoo;

/// <summary>What ARModeHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class ARModeHandlerState : WorldSystem
{
    public string mAnimalAssetPath { get; set; } = "";
    public string? mAnimalBiomeType { get; set; }
    public string AnimalPictureAddress { get; set; } = "";
    public int mAnimalRank { get; set; } = 1;
    public ScreenOrientation LastOrientation { get; set; }
    public string AnimalID { get; set; } = "";
    public string AnimalInstanceID { get; set; } = "";
    public int AnimalLevel { get; set; }
    public List<RewardedItem> RewardedItems { get; set; } = [];
}
