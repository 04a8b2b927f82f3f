using ZUVoriv.AI;

namespace ZUVoriv.Pet;

/// <summary>The pet in water: it swims, ridden or not, and leaves splashes while it moves and ripples while it floats.</summary>
public partial class SanctuaryPet
{
    public float _WaterSplashSpawnInterval = 0.2f;

    private PetWaterSplash? mWater;

    private PetWaterSplash Water => mWater ??= new PetWaterSplash(this);

    // What the splashes hold, by the names they have always had; a copy of the pet starts with the same.
    [Designer]
    public float mWaterCheckInterval { get => Water.CheckInterval; set => Water.CheckInterval = value; }

    [Designer]
    public float mWaterCheckTime { get => Water.CheckTime; set => Water.CheckTime = value; }

    [Designer]
    public float mWaterSplashCheckTime { get => Water.SplashCheckTime; set => Water.SplashCheckTime = value; }

    [Designer]
    public bool mPrevWaterSplash { get => Water.PrevWaterSplash; set => Water.PrevWaterSplash = value; }

    /// <summary>The ripples of a pet that floats still, made once and kept on the pet.</summary>
    [Designer]
    public SceneObject? mWaterParticleObj { get => Water.ParticleObj; set => Water.ParticleObj = value; }

    /// <summary>Water that the pet's keeper or the pet itself stands in is not the pet's to swim in.</summary>
    public override void CheckSwim(Collider c)
    {
        if (!Water.IsOwnWater(c))
        {
            base.CheckSwim(c);
        }
    }

    /// <summary>
    /// In water the pet's tree takes its Swim state, which follows the keeper as the everyday one does; out of it the
    /// pet is back in Normal. A ridden pet stays in the rider's hands.
    /// </summary>
    public override void ApplySwim(bool apply)
    {
        Water.SwimState(apply);
        base.ApplySwim(apply);
    }

    /// <summary>The keeper rode the pet out of the water: it swims no more.</summary>
    void IRiddenPet.CheckRiddenSwimEnd() => Water.CheckRiddenSwimEnd();

    /// <summary>Whether the pet's root barely moved since the last measure, over the time since that measure.</summary>
    public bool IsPetSwimIdle() => Water.IsPetSwimIdle();

    /// <summary>Splashes behind a swimming pet, and ripples round a floating one.</summary>
    public void UpdateWaterSplash() => Water.UpdateWaterSplash();

    /// <summary>Stops every particle system of an effect, and destroys it.</summary>
    public virtual void StopParticles(SceneObject? pfx) => PetWaterSplash.StopParticles(pfx);

    /// <summary>A splash in the water where the pet swims: none of its own; a pet that splashes says how.</summary>
    public virtual void PlayParticleAtPos(Transform? pfx, Vector3 pos, Quaternion rot)
    {
    }

    internal bool HasClip(string name) => GetComponent<ClipPlayer>() is { } clips && clips.HasClip(name);
}
