using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// The effect over the pet that shows how it feels: at most one at a time, for a meter that has reached its age's
/// threshold. Handhelds short of memory show only those allowed on them.
/// </summary>
public partial class SanctuaryPet
{
    private PetMoodEffect? mMoodEffect;

    private PetMoodEffect MoodEffect => mMoodEffect ??= new PetMoodEffect(this);

    public SceneObject? pMoodPrtEffect => MoodEffect.Effect;

    /// <summary>By the meter's name, in any case; an empty name stops the effect, and a name of no meter shows none.</summary>
    public void PlayPetMoodParticle(string inMeter, bool isForcePlay) => MoodEffect.PlayPetMoodParticle(inMeter, isForcePlay);

    public void PlayPetMoodParticle(SanctuaryPetMeterType inMeter, bool isForcePlay) => MoodEffect.PlayPetMoodParticle(inMeter, isForcePlay);

    public PetMoodParticleData? GetPetMoodParticleData(SanctuaryPetMeterType inMeter) =>
        pCurAgeData?._MoodParticlesOnPet.Find(entry => entry._Type == inMeter);

    /// <summary>The meter as a whole percentage of its greatest, rounded up, reaches the threshold.</summary>
    public bool PetMoodParticleAllowed(SanctuaryPetMeterType inMeter, int inThreshold)
    {
        float most = pData != null ? SanctuaryData.GetMaxMeter(inMeter, pData) : 0;
        return most > 0 && MathF.Ceiling(GetMeterValue(inMeter) / most * 100 - 0.0001f) >= inThreshold;
    }

    public void StopPetMoodParticles() => MoodEffect.StopPetMoodParticles();

    public void SetMoodParticleIgnore(bool isIgnore) => MoodEffect.SetMoodParticleIgnore(isIgnore);

    /// <summary>Forgets the shown effect, and takes every effect of this age off the bones, as a preview of the pet needs.</summary>
    public void DisableAllMoodParticles() => MoodEffect.DisableAllMoodParticles();

    public void OnMoodPrtEffectEventHandler(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData) =>
        MoodEffect.OnMoodPrtEffectEventHandler(inURL, inEvent, inProgress, inObject, inUserData);
}
