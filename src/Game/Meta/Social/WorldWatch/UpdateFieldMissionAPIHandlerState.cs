namespace WQZoo.UpdateFieldMission;

/// <summary>What UpdateFieldMissionAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class UpdateFieldMissionAPIHandlerState : WorldSystem
{
    public UpdateFieldMissionAPIHandler? Instance { get; set; }
}
