namespace WildQuarters.Protocol;

/// <summary>Where a claimed chest comes from.</summary>
public static class ClaimedChestType
{
    public const int FRIENDSHIP_CHEST_TYPE = 1;
    public const int FIELD_MISSION_CHEST_TYPE = 2;
}
