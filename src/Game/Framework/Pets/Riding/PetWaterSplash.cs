using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// The water round one swimming pet: splashes of droplets behind it while it moves, and a ring of ripples round it while
/// it floats still, found by a look at the water under it every fifth of a second. The pet makes one.
/// </summary>
internal sealed class PetWaterSplash(SanctuaryPet pet)
{
    private const float SWIM_IDLE_SPEED = 0.2f;
    private const float WATER_PROBE_LIFT = 0.5f;
    private const float WATER_PROBE_DEPTH = 5.5f;

    private Vector3 mSwimPrevPosition;
    private float mSwimPrevTime;

    public float CheckInterval { get; set; } = 0.2f;

    public float CheckTime { get; set; }

    public float SplashCheckTime { get; set; }

    public bool PrevWaterSplash { get; set; }

    public SceneObject? ParticleObj { get; set; }

    /// <summary>Water that the pet's keeper or the pet itself stands in is not the pet's to swim in.</summary>
    public bool IsOwnWater(Collider c) =>
        (pet.mAvatar != null && c.Transform.IsChildOf(pet.mAvatar)) || c.Transform.Root == pet.Transform.Root;

    /// <summary>In water the pet's tree takes its Swim state, unless it is ridden; out of it the pet is back in Normal.</summary>
    public void SwimState(bool apply)
    {
        if (pet.AIActor is not { } actor || !pet.HasClip(pet._AnimNameSwim))
        {
            return;
        }

        if (!apply && actor._State == AISanctuaryPetFSM.SWIMMING)
        {
            actor.SetState(AISanctuaryPetFSM.NORMAL);
        }
        else if (apply && actor._State != AISanctuaryPetFSM.MOUNTED)
        {
            actor.SetState(AISanctuaryPetFSM.SWIMMING);
        }
    }

    /// <summary>The keeper rode the pet out of the water: it swims no more.</summary>
    public void CheckRiddenSwimEnd()
    {
        if (pet.pIsMounted && pet.IsSwimming() && pet.mAvatarController != null && pet.mAvatarController.pSubState != AvatarSubState.SWIMMING)
        {
            pet.mWaterObject = null;
            pet.ApplySwim(false);
        }
    }

    public static void StopParticles(SceneObject? pfx)
    {
        if (pfx == null)
        {
            return;
        }

        foreach (ParticleSystem particles in pfx.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.Stop();
        }

        EngineObject.Destroy(pfx);
    }

    /// <summary>
    /// Whether the pet's root barely moved since the last measure. The water is checked every few frames, so the way
    /// gone is over the time since that measure, not over one frame: else a pet drifting at a crawl never floats still.
    /// </summary>
    public bool IsPetSwimIdle()
    {
        Vector3 now = pet.Transform.Root.Position;
        float elapsed = Time.Now - mSwimPrevTime;
        float speed = elapsed > 0 ? Vector3.Distance(now, mSwimPrevPosition) / elapsed : 0;
        (mSwimPrevPosition, mSwimPrevTime) = (now, Time.Now);
        return speed < SWIM_IDLE_SPEED;
    }

    /// <summary>Splashes behind a swimming pet, and ripples round a floating one.</summary>
    public void UpdateWaterSplash()
    {
        if (!pet.IsSwimming())
        {
            pet.StopParticles(ParticleObj);
            ParticleObj = null;
            return;
        }

        CheckTime -= Time.Delta;
        if (CheckTime > 0 && !PrevWaterSplash)
        {
            return;
        }

        CheckTime = CheckInterval;
        if (FindWaterSurface() is not { } surface)
        {
            return;
        }

        if (!IsPetSwimIdle())
        {
            SplashWhileSwimming(surface);
        }
        else if (ParticleObj == null && SanctuaryManager.pInstance is { } manager && manager != null
            && manager._PetSwimIdleFx is { } ripples && ripples != null)
        {
            ParticleObj = EngineObject.Instantiate(ripples, surface, pet.Transform.Rotation);
            ParticleObj.Transform.SetParent(pet.Transform);
        }

        PrevWaterSplash = true;
    }

    /// <summary>The point of the water's surface under the pet; none when no water is there.</summary>
    private Vector3? FindWaterSurface()
    {
        Vector3 probe = pet.Transform.Position + (Vector3.UnitY * WATER_PROBE_LIFT);
        if (pet.mWaterObject != null)
        {
            return probe with { Y = pet.mWaterObject.Transform.Position.Y };
        }

        if (!Physics.CastRay(new Ray(probe, -Vector3.UnitY), out RayHit hit, WATER_PROBE_DEPTH, Util.GetGroundRayCheckLayers()))
        {
            PrevWaterSplash = false;
            return null;
        }

        return hit.SceneObject.Tag == "Water" ? hit.Point : null;
    }

    private void SplashWhileSwimming(Vector3 surface)
    {
        pet.StopParticles(ParticleObj);
        ParticleObj = null;
        SplashCheckTime += Time.Delta;
        if (SplashCheckTime >= pet._WaterSplashSpawnInterval)
        {
            SplashCheckTime = 0;
            pet.PlayParticleAtPos(SanctuaryManager.pInstance?._PetSwimFx, surface, pet.Transform.Rotation);
        }
    }
}
