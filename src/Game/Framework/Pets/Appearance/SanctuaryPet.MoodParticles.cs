using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// The effect over the pet that shows how it feels: at most one at a time, for a meter that has reached its age's
/// threshold. Handhelds short of memory show only those allowed on them.
/// </summary>
public partial class SanctuaryPet
{
    private SceneObject? mMoodPrtEffect;
    private PetMoodParticleData? mCurrMoodPrtData;
    private bool mDisableMoodParticle;

    public SceneObject? pMoodPrtEffect => mMoodPrtEffect;

    /// <summary>By the meter's name, in any case; an empty name stops the effect, and a name of no meter shows none.</summary>
    public void PlayPetMoodParticle(string inMeter, bool isForcePlay)
    {
        if (inMeter.Length == 0)
        {
            StopPetMoodParticles();
        }
        else if (Enum.TryParse(inMeter, true, out SanctuaryPetMeterType meter) && Enum.IsDefined(meter))
        {
            PlayPetMoodParticle(meter, isForcePlay);
        }
    }

    public void PlayPetMoodParticle(SanctuaryPetMeterType inMeter, bool isForcePlay)
    {
        if (pCurAgeData is not { _MoodParticlesOnPet.Count: > 0 })
        {
            return;
        }

        if (mDisableMoodParticle)
        {
            StopPetMoodParticles();
            return;
        }

        if (GetPetMoodParticleData(inMeter) is not { } entry || (PlatformUtil.IsLowMemoryDevice() && !entry._AllowInLowDevice))
        {
            return;
        }

        bool reached = isForcePlay || PetMoodParticleAllowed(inMeter, entry._ThresholdPercentage);
        if (mCurrMoodPrtData != null && mCurrMoodPrtData._Type == inMeter)
        {
            if (!reached)
            {
                StopPetMoodParticles();
            }
            else if (mMoodPrtEffect == null)
            {
                LoadMoodParticle(entry);
            }
        }
        else if (reached)
        {
            StopPetMoodParticles();
            LoadMoodParticle(entry);
        }
    }

    public PetMoodParticleData? GetPetMoodParticleData(SanctuaryPetMeterType inMeter) =>
        pCurAgeData?._MoodParticlesOnPet.Find(entry => entry._Type == inMeter);

    /// <summary>The meter as a whole percentage of its greatest, rounded up, reaches the threshold.</summary>
    public bool PetMoodParticleAllowed(SanctuaryPetMeterType inMeter, int inThreshold)
    {
        float most = pData != null ? SanctuaryData.GetMaxMeter(inMeter, pData) : 0;
        return most > 0 && MathF.Ceiling(GetMeterValue(inMeter) / most * 100 - 0.0001f) >= inThreshold;
    }

    public void StopPetMoodParticles()
    {
        if (mMoodPrtEffect != null)
        {
            Destroy(mMoodPrtEffect);
        }

        mMoodPrtEffect = null;
        mCurrMoodPrtData = null;
    }

    public void SetMoodParticleIgnore(bool isIgnore)
    {
        mDisableMoodParticle = isIgnore;
        if (isIgnore)
        {
            StopPetMoodParticles();
        }
    }

    /// <summary>Forgets the shown effect, and takes every effect of this age off the bones, as a preview of the pet needs.</summary>
    public void DisableAllMoodParticles()
    {
        mMoodPrtEffect = null;
        mCurrMoodPrtData = null;
        foreach (PetMoodParticleData entry in pCurAgeData?._MoodParticlesOnPet ?? [])
        {
            Transform parent = FindBone(entry._ParentBone) ?? Transform;
            if (parent.Find(EffectName(entry)) is { } left)
            {
                Destroy(left.SceneObject);
            }
        }
    }

    public void OnMoodPrtEffectEventHandler(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Error !!! downloading mood particle effect");
            return;
        }

        if (inEvent != ResourceLoadEvent.COMPLETE || this == null || inObject is not SceneObject template
            || inUserData is not PetMoodParticleData entry || entry != mCurrMoodPrtData)
        {
            return;
        }

        if (mMoodPrtEffect != null)
        {
            Destroy(mMoodPrtEffect);
        }

        SceneObject effect = Instantiate(template);
        effect.Name = EffectName(entry);
        effect.Transform.SetParent(FindBone(entry._ParentBone) ?? Transform, false);
        effect.Transform.LocalPosition = entry._ParticleOffset;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        mMoodPrtEffect = effect;
    }

    private void LoadMoodParticle(PetMoodParticleData entry)
    {
        mCurrMoodPrtData = entry;
        ResourceManager.LoadAssetFromBundle(entry._ParticleObject, OnMoodPrtEffectEventHandler, typeof(SceneObject), false, entry);
    }

    private static string EffectName(PetMoodParticleData entry) => entry._ParticleObject.Split('/')[^1];
}
