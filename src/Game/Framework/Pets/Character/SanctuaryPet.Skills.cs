using ZUVoriv.Item;
using ZUVoriv.Service;

namespace ZUVoriv.Pet;

/// <summary>
/// What an action does to the pet: its skill rises, eaten food changes the meters by its own attributes (or, for
/// food without them, the action's table does), achievements are reported, and the record is saved.
/// </summary>
public partial class SanctuaryPet
{
    public void UpdateActionMeters(PetActions actionID, float percentage, bool doUpdateSkill, bool doSave) =>
        Meters.UpdateActionMeters(actionID, percentage, doUpdateSkill, doSave);

    /// <summary>An achievement's answer: one that failed or brought nothing is logged.</summary>
    public void AchievementEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData) =>
        PetMeters.AchievementEventHandler(inType, inEvent, inObject);

    /// <summary>The pet's collecting of an item is an achievement, when the manager names one.</summary>
    public void ItemCollected() => Meters.ItemCollected();

    public static string GetSkillName(PetActions actionID) => actionID switch
    {
        PetActions.CHEWTOY or PetActions.FETCHBALL or PetActions.BRUSH or PetActions.TOW or PetActions.FOLLOWLASER or PetActions.ZORBEL => "PLAY",
        PetActions.BATH => "BATHE",
        PetActions.SLEEP => "SLEEP",
        PetActions.EAT => "EAT",
        PetActions.SHOOTFIRE or PetActions.FLIGHTSCHOOL or PetActions.TARGETPRACTICE or PetActions.RACING or PetActions.LAB or PetActions.QUINTAR => actionID.ToString(),
        _ => "",
    };

    public float GetSkillLevel(PetSkills skill) => pData?.GetSkillLevel(skill.ToString()) ?? 0;

    /// <summary>False when the action would take more from a meter than it holds.</summary>
    public bool IsActionAllowed(PetActions inActionID) =>
        !_ActionMeterData.Any(entry => entry._ID == inActionID && entry._Delta < 0 && -entry._Delta > GetMeterValue(entry._MeterType));

    public static SanctuaryPetMeterType? GetMeterTypeByKey(string inKey) =>
        Enum.GetValues<SanctuaryPetMeterType>().Cast<SanctuaryPetMeterType?>()
            .FirstOrDefault(type => string.Equals(type.ToString(), inKey, StringComparison.OrdinalIgnoreCase));

    public void CheckForTaskCompletion(PetActions pa)
    {
    }

    public void SetDecreaseRateMultiplier(SanctuaryPetMeterType inMeterType, float multiplier) => Meters.SetDecreaseRateMultiplier(inMeterType, multiplier);

    /// <summary>What the keeper wears may slow a meter's fall: the sum of its parts' attributes named after the meter.</summary>
    public float GetDecreaseRateAttributeMultiplier(SanctuaryPetMeterInstance ins) => Meters.GetDecreaseRateAttributeMultiplier(ins);

    public float GetDecreaseRateMultiplier(SanctuaryPetMeterType inMeterType) =>
        Array.Find(mMeterInstances, meter => meter.mMeterTypeInfo._Type == inMeterType)?.mMeterTypeInfo._DecreaseRateMultiplier ?? 0;

    /// <summary>What the keeper wears changed: each meter's fall is slowed afresh by it.</summary>
    public void OnModifersUpdated() => Meters.OnModifersUpdated();

    /// <summary>Each hit that the keeper takes costs the pet as much health; a pet is never told twice of one hit.</summary>
    public void RegisterAvatarDamage() => Meters.RegisterAvatarDamage();

    public void UnregisterAvatarDamage() => Meters.UnregisterAvatarDamage();

    /// <summary>The keeper's controller calls the pet itself for each hit.</summary>
    internal void TakeKeepersDamage(SceneObject? hitBy, ref float damage) => OnAvatarTakeDamage(hitBy, damage);

    public void OnAvatarTakeDamage(SceneObject? go, float damage) => UpdateMeter(SanctuaryPetMeterType.HEALTH, -damage);
}
