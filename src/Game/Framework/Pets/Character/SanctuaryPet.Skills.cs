using ZUVoriv.Achievement;
using ZUVoriv.Avatar;
using ZUVoriv.Core;
using ZUVoriv.Item;
using ZUVoriv.Service;

namespace ZUVoriv.Pet;

/// <summary>
/// What an action does to the pet: its skill rises, eaten food changes the meters by its own attributes (or, for
/// food without them, the action's table does), achievements are reported, and the record is saved.
/// </summary>
public partial class SanctuaryPet
{
    private static readonly string[] FoodMeters = ["Hunger", "Energy", "Happiness"];

    public void UpdateActionMeters(PetActions actionID, float percentage, bool doUpdateSkill, bool doSave)
    {
        if (pData == null)
        {
            return;
        }

        string skill = GetSkillName(actionID);
        bool raised = doUpdateSkill && skill.Length > 0 && RaiseSkill(skill);
        bool changed = ApplyFood();
        if (!changed)
        {
            changed = ApplyActionTable(actionID, percentage);
        }

        ReportAchievements(actionID);
        if (_MessageObject != null)
        {
            _MessageObject.SendMessage("OnUpdateActionMeters", actionID);
        }

        if (doSave && (changed || raised || (doUpdateSkill && skill.Length == 0)))
        {
            pData.SaveData();
        }
    }

    /// <summary>Once a server day unless told otherwise; a skill at 0 always rises.</summary>
    private bool RaiseSkill(string skill)
    {
        if (pData!.GetSkillData(skill) is not { } known)
        {
            pData.UpdateSkillData(skill, 1, false);
            return true;
        }

        if (pSkillNoDateCheck || known.Value == 0 || ServerTime.pCurrentTime.Date > known.UpdateDate.ToUniversalTime().Date)
        {
            pData.UpdateSkillData(skill, known.Value + 1, false);
            return true;
        }

        Log(skill + " already updated today :" + known.UpdateDate);
        return false;
    }

    private bool ApplyFood()
    {
        ItemData? food = mFoodItemData;
        mFoodItemData = null;
        if (food == null)
        {
            return false;
        }

        string prefix = SanctuaryData.FindSanctuaryPetTypeInfo(SanctuaryManager.pCurPetData?.PetTypeID ?? -1)?._Name ?? "";
        bool applied = false;
        foreach (string name in FoodMeters)
        {
            SanctuaryPetMeterType? meter = GetMeterTypeByKey(name);
            if ((!food.HasAttribute(prefix + name) && !food.HasAttribute(name)) || meter == null)
            {
                continue;
            }

            UpdateMeter(meter.Value, food.GetAttribute(prefix + name, food.GetAttribute(name, 0f)));
            applied = true;
        }

        return applied;
    }

    /// <summary>While a meter is under a food's effect, only gains apply to it.</summary>
    private bool ApplyActionTable(PetActions actionID, float percentage)
    {
        bool changed = false;
        foreach (PetMeterActionData entry in _ActionMeterData.Where(entry => entry._ID == actionID))
        {
            float delta = entry._Delta * percentage;
            if (delta <= 0 && pData!.pFoodEffect.ContainsKey((int)entry._MeterType))
            {
                continue;
            }

            UpdateMeter(entry._MeterType, delta);
            changed = true;
        }

        return changed;
    }

    private void ReportAchievements(PetActions actionID)
    {
        if (pData is not { IsSelected: true } || SanctuaryData.pInstance is not { } config)
        {
            return;
        }

        foreach (PetActionAchievement entry in config._PetActionAchievement.Where(entry => entry._Action == actionID))
        {
            if (!entry._PetMeterCap || !IsMeterFull(entry._MeterType))
            {
                AchievementService.SetUserAchievementAndGetReward(entry._AchievementID, AchievementEventHandler, null);
            }
        }
    }

    public void AchievementEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ServiceEvent.COMPLETE && inObject == null)
        {
            VTDebug.LogError("!!!" + inType + " did not return valid object!!!!");
        }
        else if (inEvent == ServiceEvent.ERROR)
        {
            VTDebug.LogError("!!!" + inType + " failed!!!!");
        }
    }

    public void ItemCollected()
    {
        if (SanctuaryManager.pInstance is { _PetCollectItemAchievementID: > 0 } manager && manager != null)
        {
            AchievementService.SetUserAchievementAndGetReward(manager._PetCollectItemAchievementID, AchievementEventHandler, null);
        }
    }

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

    public void SetDecreaseRateMultiplier(SanctuaryPetMeterType inMeterType, float multiplier)
    {
        foreach (SanctuaryPetMeterInstance meter in mMeterInstances.Where(meter => meter.mMeterTypeInfo._Type == inMeterType))
        {
            meter.mMeterTypeInfo._DecreaseRateMultiplier = multiplier;
        }

        mUpdateTimer = 0;
    }

    public float GetDecreaseRateMultiplier(SanctuaryPetMeterType inMeterType) =>
        Array.Find(mMeterInstances, meter => meter.mMeterTypeInfo._Type == inMeterType)?.mMeterTypeInfo._DecreaseRateMultiplier ?? 0;

    public void OnModifersUpdated()
    {
        foreach (SanctuaryPetMeterInstance meter in mMeterInstances)
        {
            meter.mMeterTypeInfo._DecreaseRateAttributeMultiplier = GetDecreaseRateAttributeMultiplier(meter);
        }
    }

    /// <summary>What the keeper wears may slow a meter's fall: the sum of its parts' attributes named after the meter.</summary>
    public float GetDecreaseRateAttributeMultiplier(SanctuaryPetMeterInstance ins)
    {
        if (!IsCurrentPet || AvAvatar.pObject is not { } keeper || keeper == null || keeper.GetComponentInChildren<AvatarController>() == null)
        {
            return 0;
        }

        string name = ins.mMeterTypeInfo._Type.ToString();
        float sum = 0;
        foreach (var part in AvatarData.pInstance?.Part ?? [])
        {
            foreach (var attribute in part.Attributes ?? [])
            {
                if (string.Equals(attribute.Key, name, StringComparison.OrdinalIgnoreCase)
                    && float.TryParse(attribute.Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float value))
                {
                    sum += value;
                }
            }
        }

        return sum;
    }

    public void RegisterAvatarDamage()
    {
        if (LocalController() is { } controller)
        {
            controller.OnTakeDamage -= TakeKeepersDamage;
            controller.OnTakeDamage += TakeKeepersDamage;
        }
    }

    public void UnregisterAvatarDamage()
    {
        if (LocalController() is { } controller)
        {
            controller.OnTakeDamage -= TakeKeepersDamage;
        }
    }

    private void TakeKeepersDamage(SceneObject? hitBy, ref float damage) => OnAvatarTakeDamage(hitBy, damage);

    private static AvatarController? LocalController() =>
        AvAvatar.pObject is { } keeper && keeper != null ? keeper.GetComponentInChildren<AvatarController>() : null;

    public void OnAvatarTakeDamage(SceneObject? go, float damage) => UpdateMeter(SanctuaryPetMeterType.HEALTH, -damage);
}
