using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>The pet in water: it swims, ridden or not, and leaves splashes while it moves and ripples while it floats.</summary>
public partial class SanctuaryPet
{
    private const float SWIM_IDLE_SPEED = 0.2f;
    private const float WATER_PROBE_LIFT = 0.5f;
    private const float WATER_PROBE_DEPTH = 5.5f;

    public float _WaterSplashSpawnInterval = 0.2f;
    public float mWaterCheckInterval = 0.2f;
    public float mWaterCheckTime;
    public float mWaterSplashCheckTime;
    public bool mPrevWaterSplash;

    /// <summary>The ripples of a pet that floats still, made once and kept on the pet.</summary>
    public SceneObject? mWaterParticleObj;

    private Vector3 mSwimPrevPosition;
    private float mSwimPrevTime;

    /// <summary>Water that the pet's keeper or the pet itself stands in is not the pet's to swim in.</summary>
    public override void CheckSwim(Collider c)
    {
        if ((mAvatar != null && c.Transform.IsChildOf(mAvatar)) || c.Transform.Root == Transform.Root)
        {
            return;
        }

        base.CheckSwim(c);
    }

    /// <summary>
    /// In water the pet's tree takes its Swim state, which follows the keeper as the everyday one does; out of it the
    /// pet is back in Normal. A ridden pet stays in the rider's hands.
    /// </summary>
    public override void ApplySwim(bool apply)
    {
        if (AIActor != null && HasClip(_AnimNameSwim))
        {
            if (!apply && AIActor._State == AISanctuaryPetFSM.SWIMMING)
            {
                AIActor.SetState(AISanctuaryPetFSM.NORMAL);
            }
            else if (apply && AIActor._State != AISanctuaryPetFSM.MOUNTED)
            {
                AIActor.SetState(AISanctuaryPetFSM.SWIMMING);
            }
        }

        base.ApplySwim(apply);
    }

    /// <summary>The keeper rode the pet out of the water: it swims no more.</summary>
    internal void CheckRiddenSwimEnd()
    {
        if (pIsMounted && IsSwimming() && mAvatarController != null && mAvatarController.pSubState != AvatarSubState.SWIMMING)
        {
            mWaterObject = null;
            ApplySwim(false);
        }
    }

    /// <summary>
    /// Whether the pet's root barely moved since the last measure. The water is checked every few frames, so the way
    /// gone is over the time since that measure, not over one frame: else a pet drifting at a crawl never floats still.
    /// </summary>
    public bool IsPetSwimIdle()
    {
        Vector3 now = Transform.Root.Position;
        float elapsed = Time.Now - mSwimPrevTime;
        float speed = elapsed > 0 ? Vector3.Distance(now, mSwimPrevPosition) / elapsed : 0;
        (mSwimPrevPosition, mSwimPrevTime) = (now, Time.Now);
        return speed < SWIM_IDLE_SPEED;
    }

    /// <summary>Splashes behind a swimming pet, and ripples round a floating one.</summary>
    public void UpdateWaterSplash()
    {
        if (!IsSwimming())
        {
            StopParticles(mWaterParticleObj);
            mWaterParticleObj = null;
            return;
        }

        mWaterCheckTime -= Time.Delta;
        if (mWaterCheckTime > 0 && !mPrevWaterSplash)
        {
            return;
        }

        mWaterCheckTime = mWaterCheckInterval;
        if (FindWaterSurface() is not { } surface)
        {
            return;
        }

        if (!IsPetSwimIdle())
        {
            SplashWhileSwimming(surface);
        }
        else if (mWaterParticleObj == null && SanctuaryManager.pInstance is { } manager && manager != null
            && manager._PetSwimIdleFx is { } ripples && ripples != null)
        {
            mWaterParticleObj = Instantiate(ripples, surface, Transform.Rotation);
            mWaterParticleObj.Transform.SetParent(Transform);
        }

        mPrevWaterSplash = true;
    }

    /// <summary>The point of the water's surface under the pet; none when no water is there.</summary>
    private Vector3? FindWaterSurface()
    {
        Vector3 probe = Transform.Position + (Vector3.UnitY * WATER_PROBE_LIFT);
        if (mWaterObject != null)
        {
            return probe with { Y = mWaterObject.Transform.Position.Y };
        }

        if (!Physics.CastRay(new Ray(probe, -Vector3.UnitY), out RayHit hit, WATER_PROBE_DEPTH, Util.GetGroundRayCheckLayers()))
        {
            mPrevWaterSplash = false;
            return null;
        }

        return hit.SceneObject.Tag == "Water" ? hit.Point : null;
    }

    private void SplashWhileSwimming(Vector3 surface)
    {
        StopParticles(mWaterParticleObj);
        mWaterParticleObj = null;
        mWaterSplashCheckTime += Time.Delta;
        if (mWaterSplashCheckTime >= _WaterSplashSpawnInterval)
        {
            mWaterSplashCheckTime = 0;
            PlayParticleAtPos(SanctuaryManager.pInstance?._PetSwimFx, surface, Transform.Rotation);
        }
    }

    public virtual void StopParticles(SceneObject? pfx)
    {
        if (pfx == null)
        {
            return;
        }

        foreach (ParticleSystem particles in pfx.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.Stop();
        }

        Destroy(pfx);
    }

    /// <summary>A splash in the water where the pet swims: none of its own; a pet that splashes says how.</summary>
    public virtual void PlayParticleAtPos(Transform? pfx, Vector3 pos, Quaternion rot)
    {
    }

    private bool HasClip(string name) => GetComponent<ClipPlayer>() is { } clips && clips.HasClip(name);
}
