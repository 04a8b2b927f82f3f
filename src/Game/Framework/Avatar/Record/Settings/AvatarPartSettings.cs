namespace ZUVoriv.Avatar;

/// <summary>The part types of a record, and the names of the pieces of paired parts on the model.</summary>
public sealed class AvatarPartSettings
{
    public string AVATAR_PART_LEGS = "Legs";
    public string AVATAR_PART_FEET = "Feet";
    public string AVATAR_PART_TOP = "Torso";
    public string AVATAR_PART_HEAD = "Head";
    public string AVATAR_PART_HAIR = "Hair";
    public string AVATAR_PART_HAT = "Hat";
    public string AVATAR_PART_EYES = "Eyes";
    public string AVATAR_PART_MOUTH = "Mouth";
    public string AVATAR_PART_SKIN = "Skin";
    public string AVATAR_PART_SCAR = "Scar";
    public string AVATAR_PART_FACE_DECAL = "Face_Decal";
    public string AVATAR_PART_FACEMASK = "FaceMask";
    public string AVATAR_PART_FOOT_LEFT = "FootL";
    public string AVATAR_PART_FOOT_RIGHT = "FootR";
    public string AVATAR_PART_WRISTBAND = "WristBand";
    public string AVATAR_PART_WRISTBAND_LEFT = "WristbandL";
    public string AVATAR_PART_WRISTBAND_RIGHT = "WristbandR";
    public string AVATAR_PART_HAND = "Hand";
    public string AVATAR_PART_HAND_LEFT = "HandL";
    public string AVATAR_PART_HAND_RIGHT = "HandR";
    public string AVATAR_PART_SHOULDERPAD = "ShoulderPad";
    public string AVATAR_PART_SHOULDERPAD_LEFT = "ShoulderPadL";
    public string AVATAR_PART_SHOULDERPAD_RIGHT = "ShoulderPadR";
    public string AVATAR_PART_TAIL = "Tail";
    public string AVATAR_PART_WING = "Wing";
    public string AVATAR_PART_GLOVES = "Gloves";
    public string AVATAR_PART_GLOVE_LEFT = "GloveL";
    public string AVATAR_PART_GLOVE_RIGHT = "GloveR";
    public string AVATAR_PART_HAND_PROP_RIGHT = "HandPropR";
    public string AVATAR_PART_BACK = "Back";
}
