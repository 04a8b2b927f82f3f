namespace WQZoo.UpdateFieldMission;

/// <summary>What UpdateFieldMissionHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class UpdateFieldMissionHandlerState : WorldSystem
{
    public UpdateFieldMissionHandler? Instance { get; set; }
}
