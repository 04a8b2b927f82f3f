/*
 * Moves a pet's meter values over time and on actions, and derives moods, saves and rewards from
 * them. TakeMeters comes first, since the rest works on the instances it builds over the record's
 * values. Falls, foods and actions add a step through UpdateMeter, which ends in SetMeter, where
 * the value is bounded, stored, shown and turned into moods. Step runs each frame with two timers,
 * one for charging the fall and one for autosaving, joined by a dirty flag. UpdateActionMeters
 * handles single deeds and decides itself whether to save.
 */
using ZUVoriv.Achievement;
using ZUVoriv.Avatar;
using ZUVoriv.Core;
using ZUVoriv.Currency;
using ZUVoriv.Item;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// One pet's meters at work: values stored in its record and kept within their maxima, the moods they give, their fall
/// once an interval and the saving of it, and what an action does to them and to the pet's skills. The pet makes one
/// and keeps the meters' names for it.
/// </summary>
internal sealed class PetMeters(SanctuaryPet pet)
{
    /// <summary>
    /// Each name serves twice: as the ending of a food's attribute name and as the key that finds
    /// the meter type.
    /// </summary>
    private static readonly string[] FoodMeters = ["Hunger", "Energy", "Happiness"];

    /// <summary>
    /// Time not yet charged to the meters; it goes back to 0 after a charge or when a rate
    /// multiplier is set.
    /// </summary>
    private float mUpdateTimer;
    private float mMeterAutoSaveTimer;
    /// <summary>
    /// Set by a charge while autosaving is on, and cleared once the values have been saved.
    /// </summary>
    private bool mIsMeterDirty;

    /// <summary>The type's meters, each over the record's value; a meter that the record lacks starts full.</summary>
    public void TakeMeters(RaisedPetData data, bool updateMeter)
    {
        pet.mMeterInstances = [.. (pet.mTypeSettings?._Meters ?? []).Select(info => new SanctuaryPetMeterInstance
        {
            mMeterTypeInfo = info,
            mMeterValData = data.FindStateData(info._Type.ToString())
                ?? data.SetStateData(info._Type.ToString(), SanctuaryData.GetMaxMeter(info._Type, data)),
        })];
        // Passing the values through SetMeter bounds them and brings the display and moods in line
        // with the record.
        if (updateMeter)
        {
            UpdateAllMeters();
        }
    }

    public float GetMeterValue(SanctuaryPetMeterType meterType)
    {
        // Before TakeMeters has run there is nothing to look up, so the answer is 0 without an
        // error in the log.
        if (pet.mMeterInstances.Length == 0)
        {
            return 0;
        }

        if (pet.GetPetMeter(meterType) is not { } meter)
        {
            VTDebug.LogError("Meter not found " + meterType);
            return 0;
        }

        return meter.mMeterValData?.Value ?? 0;
    }

    public void SetMeter(SanctuaryPetMeterType meterType, float val, bool forceUpdate)
    {
        foreach (SanctuaryPetMeterInstance meter in pet.mMeterInstances.Where(meter => meter.mMeterTypeInfo._Type == meterType))
        {
            SetMeter(meter, val, forceUpdate);
        }
    }

    public void UpdateMeter(SanctuaryPetMeterType meterType, float deltaVal)
    {
        foreach (SanctuaryPetMeterInstance meter in pet.mMeterInstances.Where(meter => meter.mMeterTypeInfo._Type == meterType))
        {
            UpdateMeter(meter, deltaVal);
        }
    }

    /// <summary>
    /// Sets each meter to the value it already has, for the sake of SetMeter's bounds, display and
    /// moods. Nothing happens while the meters are paused, as the update is not forced.
    /// </summary>
    public void UpdateAllMeters()
    {
        if (!pet.IsCurrentPet)
        {
            return;
        }

        foreach (SanctuaryPetMeterInstance meter in pet.mMeterInstances.Where(meter => meter.mMeterValData != null))
        {
            SetMeter(meter, meter.mMeterValData!.Value, false);
        }
    }

    /// <summary>Stores a value, kept between the least value and the maximum unless the meter is kept locally.</summary>
    public void SetMeter(SanctuaryPetMeterInstance ins, float val, bool forceUpdate)
    {
        // A pause holds back falls, foods and actions alike, because they all come here unforced;
        // only a caller that forces the update gets through.
        if ((pet.pMeterPaused && !forceUpdate) || ins.mMeterValData == null || pet.pData == null)
        {
            return;
        }

        SanctuaryPetMeterType type = ins.mMeterTypeInfo._Type;
        // Until the rank data and a current pet are there, the value is stored just as given.
        if (!ins.mMeterTypeInfo._LocalOnly && UserRankData.pIsReady && SanctuaryManager.pCurPetData != null)
        {
            // Math.Clamp throws when the maximum is below the minimum, so the upper bound is
            // raised first: with a least value of 5 and a maximum of 0, the range becomes 5 to 5.
            val = Math.Clamp(val, pet._MinPetMeterValue, Math.Max(pet._MinPetMeterValue, SanctuaryData.GetMaxMeter(type, pet.pData)));
        }

        ins.mMeterValData.Value = val;
        // A meter with a negative index has no place in the display, but its value still counts.
        if (pet.pUiPetMeter != null && ins.mMeterTypeInfo._MeterIdx >= 0)
        {
            pet.pUiPetMeter.SetMeter(type, val);
        }

        ApplyMeter();
    }

    /// <summary>Only the current pet's meters move by steps.</summary>
    public void UpdateMeter(SanctuaryPetMeterInstance ins, float deltaVal)
    {
        if (deltaVal != 0 && pet.IsCurrentPet && ins.mMeterValData != null)
        {
            SetMeter(ins, ins.mMeterValData.Value + deltaVal, false);
        }
    }

    /// <summary>The moods follow the meters: fired up, happy or angry by happiness, and tired by energy.</summary>
    public void ApplyMeter()
    {
        // Runs after every stored value, so the moods may be set several times within one charge.
        if (!UserRankData.pIsReady || SanctuaryManager.pCurPetData is not { } current || pet.mTypeSettings == null)
        {
            return;
        }

        float happiness = Share(SanctuaryPetMeterType.HAPPINESS, current);
        float energy = Share(SanctuaryPetMeterType.ENERGY, current);
        // The thresholds are shares of the maximum, tested from the highest mood down. With
        // thresholds of 0.9 and 0.5, a happiness of 60 out of 100 gives 0.6, so the pet is happy.
        // The fired-up threshold must stay above the happy one, or happy is never picked.
        pet.SetMood(
            happiness >= pet.mTypeSettings._FiredUpThreshold ? Character_Mood.firedup
            : happiness >= pet.mTypeSettings._HappyThreshold ? Character_Mood.happy
            : Character_Mood.angry,
            true);
        // Tiredness is set or cleared on its own, beside whichever happiness mood was chosen.
        pet.SetMood(Character_Mood.tired, energy <= pet.mTypeSettings._TiredThreshold);
    }

    public float GetDecreaseRate(SanctuaryPetMeterInstance ins)
    {
        SanctuaryPetMeterInfo info = ins.mMeterTypeInfo;
        float rate = info._DecreaseRate;
        // Later matches replace earlier ones: an entry for the pet's stage beats the base rate,
        // and a related meter below its limit beats both.
        foreach (DecreaseRateAtAge atAge in (info.DecreaseRateModifierAtAge ?? []).Where(entry => entry._PetStage == pet.pData?.pStage))
        {
            rate = atAge._Rate;
        }

        foreach (SanctuaryPetMeterDecreaseRate related in (info._RelatedMeters ?? []).Where(entry => pet.GetMeterValue(entry._Type) < entry._Value))
        {
            rate = related._DecreaseRate;
        }

        // The two multipliers add up before they reduce the rate. A rate of 5 with 0.2 and 0.1
        // gives 5 * 0.7 = 3.5, and a sum of 1 stops the fall.
        return rate * (1 - info._DecreaseRateAttributeMultiplier - info._DecreaseRateMultiplier);
    }

    /// <summary>The whole interval is charged at once, when it is over; a meter under a food's effect does not fall.</summary>
    /// <summary>The meters' step of the pet's frame.</summary>
    public void Step(float seconds)
    {
        mUpdateTimer += seconds;
        // While settings, meters or record are missing the timer runs on, so the first charge
        // covers the wait as well.
        if (pet.mTypeSettings != null && mUpdateTimer >= pet.mTypeSettings._UpdateFrequency && pet.mMeterInstances.Length > 0 && pet.pData != null)
        {
            bool expired = false;
            foreach (SanctuaryPetMeterInstance meter in pet.mMeterInstances)
            {
                int key = (int)meter.mMeterTypeInfo._Type;
                if (pet.pData.pFoodEffect.TryGetValue(key, out DateTime ends))
                {
                    // The skipped time is not charged later, since the timer is reset for all
                    // meters together.
                    if (ends > ServerTime.pCurrentTime)
                    {
                        continue;
                    }

                    // The effect has run out, so the entry goes and this meter falls for the whole
                    // interval.
                    pet.pData.pFoodEffect.Remove(key);
                    expired = true;
                }

                float rate = GetDecreaseRate(meter);
                if (meter.mMeterTypeInfo._DecreaseRateInPercent)
                {
                    // A percentage becomes points of the maximum: 2 percent of 150 is a rate of 3.
                    rate *= 0.01f * SanctuaryData.GetMaxMeter(meter.mMeterTypeInfo._Type, pet.pData);
                }

                // Charges the time that really passed, not the nominal interval: at a rate of 0.5
                // and a timer of 10.2, the meter loses 5.1.
                UpdateMeter(meter, -rate * mUpdateTimer);
            }

            if (expired)
            {
                pet.pData.SaveData();
            }

            // An expired effect has just saved the record with these falls in it, so nothing is
            // left for the autosave.
            mIsMeterDirty = !expired && (pet._UseMeterAutoSaving || mIsMeterDirty);
            mUpdateTimer = 0;
        }

        AutoSave(seconds);
    }

    private void AutoSave(float seconds)
    {
        if (!pet._UseMeterAutoSaving)
        {
            return;
        }

        mMeterAutoSaveTimer += seconds;
        if (mMeterAutoSaveTimer >= pet._MeterAutoSaveFrequency)
        {
            // The timer restarts even when nothing is dirty, so a later change waits for the next
            // turn.
            mMeterAutoSaveTimer = 0;
            if (mIsMeterDirty)
            {
                mIsMeterDirty = false;
                pet.pData?.SaveDataReal(null, null, true);
            }
        }
    }

    /// <summary>
    /// The small floor keeps a maximum of 0 from dividing by zero.
    /// </summary>
    private float Share(SanctuaryPetMeterType type, RaisedPetData current) =>
        pet.GetMeterValue(type) / Math.Max(0.0001f, SanctuaryData.GetMaxMeter(type, current));

    public void UpdateActionMeters(PetActions actionID, float percentage, bool doUpdateSkill, bool doSave)
    {
        if (pet.pData == null)
        {
            return;
        }

        string skill = SanctuaryPet.GetSkillName(actionID);
        // The skill is raised first, and then food takes precedence: the action table is used only
        // when no food attribute applied, so a meal is not counted twice.
        bool raised = doUpdateSkill && skill.Length > 0 && RaiseSkill(skill);
        bool changed = ApplyFood();
        if (!changed)
        {
            changed = ApplyActionTable(actionID, percentage);
        }

        ReportAchievements(actionID);
        if (pet._MessageObject != null)
        {
            pet._MessageObject.SendMessage("OnUpdateActionMeters", actionID);
        }

        // An action without a skill name also saves when a skill update was asked for, even if
        // nothing changed.
        if (doSave && (changed || raised || (doUpdateSkill && skill.Length == 0)))
        {
            pet.pData.SaveData();
        }
    }

    /// <summary>Once a server day unless told otherwise; a skill at 0 always rises.</summary>
    private bool RaiseSkill(string skill)
    {
        // A skill that the record lacks starts at 1.
        if (pet.pData!.GetSkillData(skill) is not { } known)
        {
            pet.pData.UpdateSkillData(skill, 1, false);
            return true;
        }

        // Calendar days are compared, not hours: a skill raised at 23:50 can rise again at 00:10.
        if (SanctuaryPet.pSkillNoDateCheck || known.Value == 0 || ServerTime.pCurrentTime.Date > known.UpdateDate.ToUniversalTime().Date)
        {
            pet.pData.UpdateSkillData(skill, known.Value + 1, false);
            return true;
        }

        Log(skill + " already updated today :" + known.UpdateDate);
        return false;
    }

    private bool ApplyFood()
    {
        ItemData? food = pet.mFoodItemData;
        // The food is taken out before anything else, so one item feeds the pet only once.
        pet.mFoodItemData = null;
        if (food == null)
        {
            return false;
        }

        string prefix = SanctuaryData.FindSanctuaryPetTypeInfo(SanctuaryManager.pCurPetData?.PetTypeID ?? -1)?._Name ?? "";
        bool applied = false;
        foreach (string name in FoodMeters)
        {
            SanctuaryPetMeterType? meter = SanctuaryPet.GetMeterTypeByKey(name);
            if ((!food.HasAttribute(prefix + name) && !food.HasAttribute(name)) || meter == null)
            {
                continue;
            }

            // The attribute with the type's name in front wins over the plain one: for a type
            // named "Rex", "RexHunger" of 20 is used even if "Hunger" is 10.
            pet.UpdateMeter(meter.Value, food.GetAttribute(prefix + name, food.GetAttribute(name, 0f)));
            applied = true;
        }

        return applied;
    }

    /// <summary>While a meter is under a food's effect, only gains apply to it.</summary>
    private bool ApplyActionTable(PetActions actionID, float percentage)
    {
        bool changed = false;
        foreach (PetMeterActionData entry in pet._ActionMeterData.Where(entry => entry._ID == actionID))
        {
            // The percentage is a factor, so 0.5 turns a delta of 10 into 5.
            float delta = entry._Delta * percentage;
            // Only the entry's presence is checked; an effect past its end still blocks losses
            // until Step removes it.
            if (delta <= 0 && pet.pData!.pFoodEffect.ContainsKey((int)entry._MeterType))
            {
                continue;
            }

            pet.UpdateMeter(entry._MeterType, delta);
            changed = true;
        }

        return changed;
    }

    private void ReportAchievements(PetActions actionID)
    {
        if (pet.pData is not { IsSelected: true } || SanctuaryData.pInstance is not { } config)
        {
            return;
        }

        foreach (PetActionAchievement entry in config._PetActionAchievement.Where(entry => entry._Action == actionID))
        {
            // A capped entry is not reported once its meter is full. The meters have already moved
            // by now, so the action that fills one is not reported either.
            if (!entry._PetMeterCap || !pet.IsMeterFull(entry._MeterType))
            {
                AchievementService.SetUserAchievementAndGetReward(entry._AchievementID, pet.AchievementEventHandler, null);
            }
        }
    }

    public void SetDecreaseRateMultiplier(SanctuaryPetMeterType inMeterType, float multiplier)
    {
        foreach (SanctuaryPetMeterInstance meter in pet.mMeterInstances.Where(meter => meter.mMeterTypeInfo._Type == inMeterType))
        {
            meter.mMeterTypeInfo._DecreaseRateMultiplier = multiplier;
        }

        // Drops the time gathered so far, for all meters, so the new multiplier is not applied to
        // time before it was set.
        mUpdateTimer = 0;
    }

    /// <summary>What the keeper wears may slow a meter's fall: the sum of its parts' attributes named after the meter.</summary>
    public float GetDecreaseRateAttributeMultiplier(SanctuaryPetMeterInstance ins)
    {
        if (!pet.IsCurrentPet || AvAvatar.pObject is not { } keeper || keeper == null || keeper.GetComponentInChildren<AvatarController>() == null)
        {
            return 0;
        }

        string name = ins.mMeterTypeInfo._Type.ToString();
        float sum = 0;
        foreach (var part in AvatarData.pInstance?.Part ?? [])
        {
            foreach (var attribute in part.Attributes ?? [])
            {
                // Case is ignored in the name and the number is read with a decimal point in any
                // locale; a value that does not parse adds nothing. Parts with "0.1" and "0.05"
                // give 0.15.
                if (string.Equals(attribute.Key, name, StringComparison.OrdinalIgnoreCase)
                    && float.TryParse(attribute.Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float value))
                {
                    sum += value;
                }
            }
        }

        return sum;
    }

    private static void Log(string note) => VTDebug.Log(note, SanctuaryPet.LOG_MASK);

    /// <summary>The coins a deed earned are booked by the server already: the lodge shop's purse shows them at once.</summary>
    public static void AchievementEventHandler(string inType, ServiceEvent inEvent, object? inObject)
    {
        if (inEvent == ServiceEvent.COMPLETE && inObject == null)
        {
            VTDebug.LogError("!!!" + inType + " did not return valid object!!!!");
        }
        else if (inEvent == ServiceEvent.COMPLETE && inObject is AchievementReward[] rewards
            && rewards.Where(reward => reward.PointTypeID == (int)Achievement.RewardType.Coins).Sum(reward => reward.Amount ?? 0) is > 0 and var coins)
        {
            Money.AddToGameCurrency(coins);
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
            AchievementService.SetUserAchievementAndGetReward(manager._PetCollectItemAchievementID, pet.AchievementEventHandler, null);
        }
    }

    /// <summary>
    /// GetDecreaseRate reads the stored multiplier, so a change in what the keeper wears has no
    /// effect until this runs.
    /// </summary>
    public void OnModifersUpdated()
    {
        foreach (SanctuaryPetMeterInstance meter in pet.mMeterInstances)
        {
            meter.mMeterTypeInfo._DecreaseRateAttributeMultiplier = GetDecreaseRateAttributeMultiplier(meter);
        }
    }

    public void RegisterAvatarDamage()
    {
        if (LocalController() is { } controller)
        {
            // Removing first keeps a single subscription when this is called twice; removing an
            // absent handler does nothing.
            controller.OnTakeDamage -= pet.TakeKeepersDamage;
            controller.OnTakeDamage += pet.TakeKeepersDamage;
        }
    }

    public void UnregisterAvatarDamage()
    {
        // The controller is looked up anew, so this must run while the keeper that was registered
        // is still the current one.
        if (LocalController() is { } controller)
        {
            controller.OnTakeDamage -= pet.TakeKeepersDamage;
        }
    }

    private static AvatarController? LocalController() =>
        AvAvatar.pObject is { } keeper && keeper != null ? keeper.GetComponentInChildren<AvatarController>() : null;
}
