namespace ZUVoriv.Avatar;

/// <summary>Where each part hangs on the keeper, as paths below the keeper's root; empty is the root itself.</summary>
public sealed class BoneSettings
{
    public string LEGS_PARENT_BONE = "";
    public string FOOTL_PARENT_BONE = "";
    public string FOOTR_PARENT_BONE = "";
    public string TOP_PARENT_BONE = "";
    public string HEAD_PARENT_BONE = "";
    public string HAIR_PARENT_BONE = "";
    public string HAT_PARENT_BONE = "";
    public string WRISTBANDL_PARENT_BONE = "";
    public string WRISTBANDR_PARENT_BONE = "";
    public string HANDLEFT_PARENT_BONE = "";
    public string HANDRIGHT_PARENT_BONE = "";
    public string SHOULDERPADLEFT_PARENT_BONE = "";
    public string SHOULDERPADRIGHT_PARENT_BONE = "";
    public string WING_PARENT_BONE = "";
    public string TAIL_PARENT_BONE = "";
    public string SWIMTAIL_PARENT_BONE = "Legs";
    public string HAND_PROP_RIGHT_BONE = "";
    public string BACK_PARENT_BONE = "";
    public string BUSY_PROP_BONE = "";
}
