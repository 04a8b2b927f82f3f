/*
 * Takes mission progress as a count, with the details passed as text and friend ids that may be
 * null.
 */
namespace WQZoo.UpdateFieldMission;

public class UpdateFieldMissionHandler : Component
{
    public static UpdateFieldMissionHandler? pInstance { get; set; }
    public void UpdateFieldMission(int count, string userMissionDetails, List<string>? friendPlayFabIds) { }
}
