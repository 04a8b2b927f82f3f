namespace ZUVoriv.Pet;

/// <summary>The achievement that a pet's action earns; with the cap, only while the meter is not full.</summary>
public sealed class PetActionAchievement
{
    public PetActions _Action;
    public int _AchievementID;
    public bool _PetMeterCap;
    public SanctuaryPetMeterType _MeterType;
}
