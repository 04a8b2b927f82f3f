using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// The clips of a flown pet: flapping and gliding forward, rolling and pitching, blended by how the rider steers,
/// with a weight that swings slowly between flapping and gliding; and the rider's own animation requests, which reach
/// the pet a few frames later. Clips come from the pet's animation bundles once they are in.
/// </summary>
public partial class SanctuaryPet
{
    [Runtime] public List<Bundle> mAssetBundleRequests = [];
    [Runtime] public float mCurFXAlpha;

    private PetFlightClips? mFlight;

    internal PetFlightClips Flight => mFlight ??= new PetFlightClips(this);

    public FlightAnimState mFlightForwardAnim { get => Flight.ForwardAnim; set => Flight.ForwardAnim = value; }

    public FlightAnimState mFlightRollAnim { get => Flight.RollAnim; set => Flight.RollAnim = value; }

    public FlightAnimState mFlightPitchAnim { get => Flight.PitchAnim; set => Flight.PitchAnim = value; }

    public float mFlyAccelWeight { get => Flight.AccelWeight; set => Flight.AccelWeight = value; }

    public float mFlyBrakeWeight { get => Flight.BrakeWeight; set => Flight.BrakeWeight = value; }

    public AvatarAnimation? mInSettings { get => Flight.InSettings; set => Flight.InSettings = value; }

    public int mSyncFrame { get => Flight.SyncFrame; set => Flight.SyncFrame = value; }

    /// <summary>The bundles that the loader handed over are already in: their clips go in at the pet's first frame.</summary>
    public void LoadAnimBundles() => mAssetBundleRequests = [.. _AnimBundles.Concat(mAnimBundles).Where(bundle => bundle != null).Distinct()];

    public void UpdateAnimStateToAdditive(string inAnim) => Setup.UpdateAnimStateToAdditive(inAnim);

    public void PlayAdditiveAnimation(string inAnim)
    {
        UpdateAnimStateToAdditive(inAnim);
        Clips?.Blend(inAnim, 1, 0);
    }

    /// <summary>The rider's animation request, played by the pet a few frames on.</summary>
    public void Animate(AvatarAnimation inSettings) => Flight.Animate(inSettings);

    public void UpdateAnimationSettings(AvatarAnimation inSettings) => Flight.UpdateAnimationSettings(inSettings);

    internal void BlendFlight(ClipPlayer clips, AvatarController controller) => Flight.Blend(clips, controller);

    internal void LeaveFlightBlending(ClipPlayer clips) => Flight.Leave(clips);

    internal void PlaySyncedAnimation() => Flight.PlaySyncedAnimation();

    /// <summary>The first sound of a clip in a sound map, with its blend between flat and positional sound.</summary>
    public bool PlayAnimSFX(List<SFXMap>? soundMapper, string aname, bool looping) => PlaySoundOf(soundMapper, aname, looping, spatial: true);

    public override void PlayAnimSFX(string aname, bool looping) => PlayAnimSFX(_SoundMapper, aname, looping);

    /// <summary>Plays a clip on the pet's own audio source, looping or once; false without a source or a clip.</summary>
    public bool PlaySFX(AudioClip? clip, bool looping)
    {
        mAudio ??= GetComponent<AudioSource>();
        return PetFlightClips.Play(mAudio, clip, looping);
    }

    /// <summary>Asks for the sounds of a clip ahead of its first play.</summary>
    public void LoadAnimSfx(string aname)
    {
        foreach (SFXMap entry in (_SoundMapper ?? []).Where(map => map._AnimName == aname && map._ClipRes == null && !string.IsNullOrEmpty(map._ClipResName)))
        {
            LoadSound(entry);
        }
    }

    /// <summary>
    /// Trails fade in over a second while the pet flies fast and level, and out otherwise; then the water splashes.
    /// </summary>
    public void PetFXUpdate()
    {
        Flight.FadeTrails();
        UpdateWaterSplash();
    }

    /// <summary>Two flapping clips and two gliding ones, for one way of flying.</summary>
    public readonly record struct FlightAnimState(string[] FlapAnim, string[] GlideAnim);
}
