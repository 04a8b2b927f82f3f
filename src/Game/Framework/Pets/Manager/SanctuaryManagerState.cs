/*
 * Holds plain values without logic: SanctuaryManager reads and writes them through its Own
 * property, so a manager that hands over and the one that stays see the same pet, level name and
 * readiness flags.
 */
namespace ZUVoriv.Pet;

/// <summary>What SanctuaryManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class SanctuaryManagerState : WorldSystem
{
    public bool mAchievementInfoReady { get; set; }
    public RaisedPetData? mCurPetData { get; set; }
    public bool IsReady { get; set; }
    public bool mLowStatWarningShown { get; set; }
    public bool mMountedState { get; set; }
    public RaisedPetData? mUnselectedPet { get; set; }
    public bool AvatarPaused { get; set; }
    public bool CheatGrowth { get; set; }
    public bool CheckPetAge { get; set; }
    public SanctuaryPet? CurPetInstance { get; set; }
    /// <summary>
    /// -1 means that no pet type is known yet; 0 and above count as types.
    /// </summary>
    public int CurrentPetType { get; set; } = -1;
    public SanctuaryManager? Instance { get; set; }
    public string LevelName { get; set; } = "";
    public bool LevelReady { get; set; }
    public int NextRaisedPetIndex { get; set; }
    public bool PendingMMOPetCheck { get; set; }
    public string PetStartMarkerName { get; set; } = "";
    public SanctuaryPet? PrevPetInstance { get; set; }
    public bool RequestSkillSync { get; set; }
}
