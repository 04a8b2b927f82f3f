/*
 * Picks, loads and removes the mood effect on a pet. A play call checks the age's entry, the
 * device and the threshold, then notes the entry as current and starts a load; the pet's handler
 * is given as the callback, and OnMoodPrtEffectEventHandler here puts a copy of what arrives on
 * the bone. The current entry ties the two halves together: an arrival whose entry is no longer
 * current is dropped.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// The effect over one pet that shows how it feels: at most one at a time, for a meter that has reached its age's
/// threshold. Handhelds short of memory show only those allowed on them. The pet makes one and answers for it.
/// </summary>
internal sealed class PetMoodEffect(SanctuaryPet pet)
{
    private SceneObject? mMoodPrtEffect;
    /// <summary>
    /// Set when a load starts, so it can be non-null while mMoodPrtEffect is still null.
    /// </summary>
    private PetMoodParticleData? mCurrMoodPrtData;
    private bool mDisableMoodParticle;

    public SceneObject? Effect => mMoodPrtEffect;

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
        if (pet.pCurAgeData is not { _MoodParticlesOnPet.Count: > 0 })
        {
            return;
        }

        if (mDisableMoodParticle)
        {
            StopPetMoodParticles();
            return;
        }

        if (pet.GetPetMoodParticleData(inMeter) is not { } entry || (PlatformUtil.IsLowMemoryDevice() && !entry._AllowInLowDevice))
        {
            return;
        }

        bool reached = isForcePlay || pet.PetMoodParticleAllowed(inMeter, entry._ThresholdPercentage);
        // The meter already current stops once below its threshold. Another meter takes over only
        // if it has reached its own; otherwise the current effect stays.
        if (mCurrMoodPrtData != null && mCurrMoodPrtData._Type == inMeter)
        {
            if (!reached)
            {
                StopPetMoodParticles();
            }
            else if (mMoodPrtEffect == null)
            {
                // Reached while a load is pending or after one failed, so a later call asks again.
                LoadMoodParticle(entry);
            }
        }
        else if (reached)
        {
            StopPetMoodParticles();
            LoadMoodParticle(entry);
        }
    }

    public void StopPetMoodParticles()
    {
        if (mMoodPrtEffect != null)
        {
            EngineObject.Destroy(mMoodPrtEffect);
        }

        mMoodPrtEffect = null;
        // Clearing the entry also makes a load still under way count as stale when it arrives.
        mCurrMoodPrtData = null;
    }

    public void SetMoodParticleIgnore(bool isIgnore)
    {
        // Lifting the ban starts nothing; the next play call does.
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
        foreach (PetMoodParticleData entry in pet.pCurAgeData?._MoodParticlesOnPet ?? [])
        {
            Transform parent = pet.FindBone(entry._ParentBone) ?? pet.Transform;
            if (parent.Find(EffectName(entry)) is { } left)
            {
                EngineObject.Destroy(left.SceneObject);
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

        if (inEvent != ResourceLoadEvent.COMPLETE || pet == null || inObject is not SceneObject template
            || inUserData is not PetMoodParticleData entry || entry != mCurrMoodPrtData)
        {
            return;
        }

        // Two loads of one entry may both arrive, and the later copy replaces the earlier.
        if (mMoodPrtEffect != null)
        {
            EngineObject.Destroy(mMoodPrtEffect);
        }

        SceneObject effect = EngineObject.Instantiate(template);
        effect.Name = EffectName(entry);
        effect.Transform.SetParent(pet.FindBone(entry._ParentBone) ?? pet.Transform, false);
        effect.Transform.LocalPosition = entry._ParticleOffset;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        mMoodPrtEffect = effect;
    }

    private void LoadMoodParticle(PetMoodParticleData entry)
    {
        // Must come before the request, since the handler compares against it.
        mCurrMoodPrtData = entry;
        ResourceManager.LoadAssetFromBundle(entry._ParticleObject, pet.OnMoodPrtEffectEventHandler, typeof(SceneObject), false, entry);
    }

    /// <summary>
    /// "a/b/Happy" gives "Happy", the name DisableAllMoodParticles searches for under the bone.
    /// </summary>
    private static string EffectName(PetMoodParticleData entry) => entry._ParticleObject.Split('/')[^1];
}
