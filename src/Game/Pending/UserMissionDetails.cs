/*
 * Describes mission content by type, level, name and tags; the name and tags start empty, not
 * null.
 */
namespace WQZoo.UpdateFieldMission;

public class UserMissionDetails
{
    public int contentType;
    public int contentLevel;
    public string contentName = "";
    public List<string> contentTags = [];
}
