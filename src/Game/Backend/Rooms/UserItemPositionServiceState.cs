namespace ZUVoriv.PlayFabServices;

/// <summary>What UserItemPositionService keeps for one world, so that each world starts afresh.</summary>
internal sealed class UserItemPositionServiceState : WorldSystem
{
    public bool IgnoreItemStartDateChange { get; set; }
}
