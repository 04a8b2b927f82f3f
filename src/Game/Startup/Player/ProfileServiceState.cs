namespace ZUVoriv.PlayFabServices;

/// <summary>What ProfileService keeps for one world, so that each world starts afresh.</summary>
internal sealed class ProfileServiceState : WorldSystem
{
    public bool IsReady { get; set; }
    public EntityProfile? Profile { get; set; }
}
