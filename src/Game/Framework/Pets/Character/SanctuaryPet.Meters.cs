using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>A pet's meters: stored in its record, falling once an interval, kept within their maxima, shown and saved.</summary>
public partial class SanctuaryPet
{
    /// <summary>The meter's value; 0, with an error, for a meter that the pet's type does not have.</summary>
    public float GetMeterValue(SanctuaryPetMeterType meterType) => Meters.GetMeterValue(meterType);

    public SanctuaryPetMeterInstance? GetPetMeter(SanctuaryPetMeterType meterType) =>
        Array.Find(mMeterInstances, meter => meter.mMeterTypeInfo._Type == meterType);

    public bool IsMeterFull(SanctuaryPetMeterType meterType) =>
        pData != null && SanctuaryData.GetMaxMeter(meterType, pData) <= GetMeterValue(meterType);

    public void SetMeter(SanctuaryPetMeterType meterType, float val, bool forceUpdate = false) => Meters.SetMeter(meterType, val, forceUpdate);

    public void UpdateMeter(SanctuaryPetMeterType meterType, float deltaVal) => Meters.UpdateMeter(meterType, deltaVal);

    /// <summary>The current pet's meters are shown and its moods set again from the values stored.</summary>
    public void UpdateAllMeters() => Meters.UpdateAllMeters();

    /// <summary>Stores a value, kept between the least value and the maximum unless the meter is kept locally.</summary>
    public void SetMeter(SanctuaryPetMeterInstance ins, float val, bool forceUpdate) => Meters.SetMeter(ins, val, forceUpdate);

    /// <summary>Only the current pet's meters move by steps.</summary>
    public void UpdateMeter(SanctuaryPetMeterInstance ins, float deltaVal) => Meters.UpdateMeter(ins, deltaVal);

    /// <summary>The moods follow the meters: fired up, happy or angry by happiness, and tired by energy.</summary>
    public void ApplyMeter() => Meters.ApplyMeter();

    public float GetDecreaseRate(SanctuaryPetMeterInstance ins) => Meters.GetDecreaseRate(ins);

    private PetMeters? mMeters;

    internal PetMeters Meters => mMeters ??= new PetMeters(this);

    internal bool IsCurrentPet => SanctuaryManager.pCurPetInstance == this;
}
