namespace ZUVoriv.PlayFabServices;

/// <summary>What MysteryChestManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class MysteryChestManagerState : WorldSystem
{
    public MysteryChestManager.ClosedHandler? OnMysteryChestClosed { get; set; }
    public MysteryChestManager.ResolveHandler? OnMysteryChestResolve { get; set; }
    public MysteryChestInfo? mMysteryChestInfo { get; set; }
    public SceneObject? mMysteryChestInstance { get; set; }
    public List<SceneObject> mDisabledUIParentObjects { get; } = [];
}
