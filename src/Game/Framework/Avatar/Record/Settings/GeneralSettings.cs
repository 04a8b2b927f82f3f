namespace ZUVoriv.Avatar;

/// <summary>Slot positions in the record's lists, and the names of the blinking eyelids.</summary>
public sealed class GeneralSettings
{
    public int PART_LEFT_INDEX;
    public int PART_RIGHT_INDEX = 1;
    public int OPEN_INDEX;
    public int CLOSED_INDEX = 1;
    public int PRIMARY_INDEX;
    public int EYES_OFFSET_INDEX;
    public int MOUTH_OFFSET_INDEX = 1;
    public int COLOR_INDEX = 1;
    public string BLINK_PLANE_MALE = "BlinkPlaneM";
    public string BLINK_PLANE_FEMALE = "BlinkPlaneF";
}
