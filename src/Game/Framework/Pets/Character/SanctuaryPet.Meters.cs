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

    /// <summary>Stores a value, kept between the least value and the maximum unless the meter is kept locally.</summary>
    public void SetMeter(SanctuaryPetMeterInstance ins, float val, bool forceUpdate) => Meters.SetMeter(ins, val, forceUpdate);

    /// <summary>Only the current pet's meters move by steps.</summary>
    public void UpdateMeter(SanctuaryPetMeterInstance ins, float deltaVal) => Meters.UpdateMeter(ins, deltaVal);

    /// <summary>The moods follow the meters: fired up, happy or angry by happiness, and tired by energy.</summary>
    public void ApplyMeter() => Meters.ApplyMeter();

    public float GetDecreaseRate(SanctuaryPetMeterInstance ins) => Meters.GetDecreaseRate(ins);

    private PetMeters? mMeters;

    private PetMeters Meters => mMeters ??= new PetMeters(this);

    private void StepMeters(float seconds) => Meters.Step(seconds);

    internal bool IsCurrentPet => SanctuaryManager.pCurPetInstance == this;

}
