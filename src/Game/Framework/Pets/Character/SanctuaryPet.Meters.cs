using ZUVoriv.Core;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>A pet's meters: stored in its record, falling once an interval, kept within their maxima, shown and saved.</summary>
public partial class SanctuaryPet
{
    public float GetMeterValue(SanctuaryPetMeterType meterType)
    {
        if (mMeterInstances.Length == 0)
        {
            return 0;
        }

        if (GetPetMeter(meterType) is not { } meter)
        {
            VTDebug.LogError("Meter not found " + meterType);
            return 0;
        }

        return meter.mMeterValData?.Value ?? 0;
    }

    public SanctuaryPetMeterInstance? GetPetMeter(SanctuaryPetMeterType meterType) =>
        Array.Find(mMeterInstances, meter => meter.mMeterTypeInfo._Type == meterType);

    public bool IsMeterFull(SanctuaryPetMeterType meterType) =>
        pData != null && SanctuaryData.GetMaxMeter(meterType, pData) <= GetMeterValue(meterType);

    public void SetMeter(SanctuaryPetMeterType meterType, float val, bool forceUpdate = false)
    {
        foreach (SanctuaryPetMeterInstance meter in mMeterInstances.Where(meter => meter.mMeterTypeInfo._Type == meterType))
        {
            SetMeter(meter, val, forceUpdate);
        }
    }

    public void UpdateMeter(SanctuaryPetMeterType meterType, float deltaVal)
    {
        foreach (SanctuaryPetMeterInstance meter in mMeterInstances.Where(meter => meter.mMeterTypeInfo._Type == meterType))
        {
            UpdateMeter(meter, deltaVal);
        }
    }

    /// <summary>Stores a value, kept between the least value and the maximum unless the meter is kept locally.</summary>
    public void SetMeter(SanctuaryPetMeterInstance ins, float val, bool forceUpdate)
    {
        if ((pMeterPaused && !forceUpdate) || ins.mMeterValData == null || pData == null)
        {
            return;
        }

        SanctuaryPetMeterType type = ins.mMeterTypeInfo._Type;
        if (!ins.mMeterTypeInfo._LocalOnly && UserRankData.pIsReady && SanctuaryManager.pCurPetData != null)
        {
            val = Math.Clamp(val, _MinPetMeterValue, Math.Max(_MinPetMeterValue, SanctuaryData.GetMaxMeter(type, pData)));
        }

        ins.mMeterValData.Value = val;
        if (pUiPetMeter != null && ins.mMeterTypeInfo._MeterIdx >= 0)
        {
            pUiPetMeter.SetMeter(type, val);
        }

        ApplyMeter();
    }

    /// <summary>Only the current pet's meters move by steps.</summary>
    public void UpdateMeter(SanctuaryPetMeterInstance ins, float deltaVal)
    {
        if (deltaVal != 0 && IsCurrentPet && ins.mMeterValData != null)
        {
            SetMeter(ins, ins.mMeterValData.Value + deltaVal, false);
        }
    }

    public void UpdateAllMeters()
    {
        if (!IsCurrentPet)
        {
            return;
        }

        foreach (SanctuaryPetMeterInstance meter in mMeterInstances.Where(meter => meter.mMeterValData != null))
        {
            SetMeter(meter, meter.mMeterValData!.Value, false);
        }
    }

    /// <summary>The moods follow the meters: fired up, happy or angry by happiness, and tired by energy.</summary>
    public void ApplyMeter()
    {
        if (!UserRankData.pIsReady || SanctuaryManager.pCurPetData is not { } current || mTypeSettings == null)
        {
            return;
        }

        float happiness = Share(SanctuaryPetMeterType.HAPPINESS, current);
        float energy = Share(SanctuaryPetMeterType.ENERGY, current);
        SetMood(
            happiness >= mTypeSettings._FiredUpThreshold ? Character_Mood.firedup
            : happiness >= mTypeSettings._HappyThreshold ? Character_Mood.happy
            : Character_Mood.angry,
            true);
        SetMood(Character_Mood.tired, energy <= mTypeSettings._TiredThreshold);
    }

    public float GetDecreaseRate(SanctuaryPetMeterInstance ins)
    {
        SanctuaryPetMeterInfo info = ins.mMeterTypeInfo;
        float rate = info._DecreaseRate;
        foreach (DecreaseRateAtAge atAge in (info.DecreaseRateModifierAtAge ?? []).Where(entry => entry._PetStage == pData?.pStage))
        {
            rate = atAge._Rate;
        }

        foreach (SanctuaryPetMeterDecreaseRate related in (info._RelatedMeters ?? []).Where(entry => GetMeterValue(entry._Type) < entry._Value))
        {
            rate = related._DecreaseRate;
        }

        return rate * (1 - info._DecreaseRateAttributeMultiplier - info._DecreaseRateMultiplier);
    }

    /// <summary>The whole interval is charged at once, when it is over; a meter under a food's effect does not fall.</summary>
    private void StepMeters(float seconds)
    {
        mUpdateTimer += seconds;
        if (mTypeSettings != null && mUpdateTimer >= mTypeSettings._UpdateFrequency && mMeterInstances.Length > 0 && pData != null)
        {
            bool expired = false;
            foreach (SanctuaryPetMeterInstance meter in mMeterInstances)
            {
                int key = (int)meter.mMeterTypeInfo._Type;
                if (pData.pFoodEffect.TryGetValue(key, out DateTime ends))
                {
                    if (ends > ServerTime.pCurrentTime)
                    {
                        continue;
                    }

                    pData.pFoodEffect.Remove(key);
                    expired = true;
                }

                float rate = GetDecreaseRate(meter);
                if (meter.mMeterTypeInfo._DecreaseRateInPercent)
                {
                    rate *= 0.01f * SanctuaryData.GetMaxMeter(meter.mMeterTypeInfo._Type, pData);
                }

                UpdateMeter(meter, -rate * mUpdateTimer);
            }

            if (expired)
            {
                pData.SaveData();
            }

            mIsMeterDirty = !expired && (_UseMeterAutoSaving || mIsMeterDirty);
            mUpdateTimer = 0;
        }

        AutoSave(seconds);
    }

    private void AutoSave(float seconds)
    {
        if (!_UseMeterAutoSaving)
        {
            return;
        }

        mMeterAutoSaveTimer += seconds;
        if (mMeterAutoSaveTimer >= _MeterAutoSaveFrequency)
        {
            mMeterAutoSaveTimer = 0;
            if (mIsMeterDirty)
            {
                mIsMeterDirty = false;
                pData?.SaveDataReal(null, null, true);
            }
        }
    }

    internal bool IsCurrentPet => SanctuaryManager.pCurPetInstance == this;

    private float Share(SanctuaryPetMeterType type, RaisedPetData current) =>
        GetMeterValue(type) / Math.Max(0.0001f, SanctuaryData.GetMaxMeter(type, current));
}
