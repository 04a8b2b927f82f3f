using System.Collections;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// The clips of a flown pet: flapping and gliding forward, rolling and pitching, blended by how the rider steers,
/// with a weight that swings slowly between flapping and gliding; and the rider's own animation requests, which reach
/// the pet a few frames later. Clips come from the pet's animation bundles once they are in.
/// </summary>
public partial class SanctuaryPet
{
    [Runtime] public FlightAnimState mFlightForwardAnim;
    [Runtime] public FlightAnimState mFlightRollAnim;
    [Runtime] public FlightAnimState mFlightPitchAnim;
    [Runtime] public float mFlyAccelWeight;
    [Runtime] public float mFlyBrakeWeight;
    [Runtime] public List<Bundle> mAssetBundleRequests = [];
    [Runtime] public AvatarAnimation? mInSettings;
    [Runtime] public int mSyncFrame;
    [Runtime] public float mCurFXAlpha;

    private const float BLEND_FADE = 0.01f;
    private const float DEFAULT_FADE = 0.3f;

    /// <summary>The bundles that the loader handed over are already in: their clips go in at the pet's first frame.</summary>
    public void LoadAnimBundles() => mAssetBundleRequests = [.. _AnimBundles.Concat(mAnimBundles).Where(bundle => bundle != null).Distinct()];

    /// <summary>Each clip of the bundles joins the pet's clip player under its own name; then the tables are filled.</summary>
    private void AddBundleClips()
    {
        if (Clips is not { } clips)
        {
            return;
        }

        foreach (Bundle bundle in mAssetBundleRequests)
        {
            foreach (string name in bundle.AssetNames)
            {
                if (bundle.Get(name) is AnimationClip clip && !clips.HasClip(ClipName(clip)))
                {
                    clips.AddClip(clip, ClipName(clip));
                }
            }
        }

        mAssetBundleRequests = [];
        mFlightForwardAnim = new FlightAnimState(["FlyForward", "FlyForwardBoostFlap"], ["FlyForwardGlide", "FlyBrake"]);
        mFlightRollAnim = new FlightAnimState(["FlyTurnLeft", "FlyTurnRight"], ["BankingLeft", "BankingRight"]);
        mFlightPitchAnim = new FlightAnimState(["GainingAltitudeFlap", "Dive"], ["", ""]);
        foreach (string name in FlightClips())
        {
            if (clips[name] is { } state)
            {
                state.Layer = 1;
            }
        }
    }

    private IEnumerable<string> FlightClips() =>
        new[] { mFlightForwardAnim, mFlightRollAnim, mFlightPitchAnim }.SelectMany(table => table.FlapAnim.Concat(table.GlideAnim)).Where(name => name.Length > 0);

    /// <summary>Three frames in, the attack clips are made to add over whatever plays.</summary>
    private IEnumerator UpdateAttackAnimState()
    {
        for (int i = 0; i < 3; i++)
        {
            yield return null;
        }

        UpdateAnimStateToAdditive(_AttackAnim);
        UpdateAnimStateToAdditive(_FlyAttackAnim);
    }

    public void UpdateAnimStateToAdditive(string inAnim)
    {
        if (Clips?[inAnim] is { } state)
        {
            state.Blending = ClipBlending.Additive;
            state.Wrap = ClipWrap.Once;
            state.Layer = 1;
            state.Time = 0;
        }
    }

    public void PlayAdditiveAnimation(string inAnim)
    {
        UpdateAnimStateToAdditive(inAnim);
        Clips?.Blend(inAnim, 1, 0);
    }

    /// <summary>While flown, each clip of the tables eases toward its share of the pose.</summary>
    private void BlendFlight(ClipPlayer clips, AvatarController controller)
    {
        float delta = Time.Delta;
        mFlyAccelWeight = float.Lerp(mFlyAccelWeight, controller.pFlyingFlapCooldownTimer > 0 ? 1 : 0, delta * 4);
        mFlyBrakeWeight = float.Lerp(mFlyBrakeWeight, controller.pIsBraking || AvatarController.mForceBraking ? 1 : 0, delta * 4);
        float a = mFlyAccelWeight, b = mFlyBrakeWeight;
        float r = Math.Clamp(controller.pFlyingRoll * 360 / 45, -1, 1);
        float p = Math.Clamp(controller.pFlyingPitch * 360 / 35, -1, 1);
        float s = 1 - MathF.Max(MathF.Abs(r), MathF.Abs(p));
        s = controller.pIsBraking ? MathF.Max(b * 0.5f, s) : s;
        Vector2 turn = new Vector2(r, p).Normalized;
        float R = (1 - s) * MathF.Abs(turn.X), P = (1 - s) * MathF.Abs(turn.Y);
        float g = mFlyGlideWeight, G = 1 - g;
        EnterFlightBlending(clips);
        Weigh(clips, mFlightForwardAnim.FlapAnim[0], g * s * (1 - a) * (1 - b));
        Weigh(clips, mFlightForwardAnim.GlideAnim[0], G * s * (1 - a) * (1 - b));
        Weigh(clips, mFlightForwardAnim.FlapAnim[1], s * a * (1 - b));
        Weigh(clips, mFlightForwardAnim.GlideAnim[1], s * b, DEFAULT_FADE);
        Weigh(clips, mFlightRollAnim.FlapAnim[0], r >= 0 ? g * R * r : 0);
        Weigh(clips, mFlightRollAnim.GlideAnim[0], r >= 0 ? G * R * r : 0);
        Weigh(clips, mFlightRollAnim.FlapAnim[1], r < 0 ? -g * R * r : 0);
        Weigh(clips, mFlightRollAnim.GlideAnim[1], r < 0 ? -G * R * r : 0);
        Weigh(clips, mFlightPitchAnim.FlapAnim[0], p < 0 ? -P * p : 0);
        Weigh(clips, mFlightPitchAnim.FlapAnim[1], p >= 0 ? P * p : 0);
    }

    private void EnterFlightBlending(ClipPlayer clips)
    {
        if (mPrevAnimState == 0)
        {
            return;
        }

        foreach (ClipState state in clips.States)
        {
            if (state.Layer == 0 && state.IsPlaying)
            {
                clips.Blend(state.Name, 0, _CrossFadeTime);
            }
            else if (state.Layer == 1)
            {
                state.Wrap = ClipWrap.Loop;
            }
        }

        foreach (string attack in (string[])[_AttackAnim, _FlyAttackAnim])
        {
            if (clips[attack] is { } state)
            {
                state.Wrap = ClipWrap.Once;
            }
        }

        mPrevAnimState = 0;
    }

    private static void Weigh(ClipPlayer clips, string name, float weight, float fade = BLEND_FADE)
    {
        if (name.Length > 0 && clips.HasClip(name))
        {
            clips.Blend(name, weight, fade);
        }
    }

    /// <summary>Leaving the air, the flight clips fade out.</summary>
    private void LeaveFlightBlending(ClipPlayer clips)
    {
        if (mPrevAnimState == 1)
        {
            return;
        }

        foreach (ClipState state in clips.States.Where(state => state.Layer == 1 && state.IsPlaying))
        {
            clips.Blend(state.Name, 0, _CrossFadeTime);
        }
    }

    /// <summary>The rider's animation request, played by the pet a few frames on.</summary>
    public void Animate(AvatarAnimation inSettings)
    {
        if (string.IsNullOrEmpty(inSettings.mName))
        {
            VTDebug.LogError(SceneObject.Name + " invalid Animation");
            return;
        }

        if (Clips?.HasClip(inSettings.mName) != true)
        {
            VTDebug.LogWarning("Anim not exist = " + inSettings.mName);
            return;
        }

        mInSettings = inSettings;
        mSyncFrame = Time.Frame + _SyncFrameOffset;
    }

    public void UpdateAnimationSettings(AvatarAnimation inSettings)
    {
        if (inSettings.mName is { } name && Clips?[name] is { } state)
        {
            ApplySettings(state, inSettings);
        }
    }

    private void PlaySyncedAnimation()
    {
        if (mInSettings is not { mName: { } name } settings || Time.Frame < mSyncFrame || Clips is not { } clips || clips[name] is not { } state)
        {
            return;
        }

        if (settings.mFadeLength > 0 && settings.IsEnabled(AvatarAnimation.USE_FADE_LENGTH))
        {
            clips.FadeTo(name, settings.mFadeLength);
        }
        else
        {
            clips.Play(name);
        }

        ApplySettings(state, settings);
        mInSettings = null;
    }

    private static void ApplySettings(ClipState state, AvatarAnimation settings)
    {
        if (settings.IsEnabled(AvatarAnimation.USE_WRAP_MODE))
        {
            state.Wrap = settings.mWrapMode;
        }

        if (settings.IsEnabled(AvatarAnimation.USE_SPEED))
        {
            state.Speed = settings.mSpeed;
        }

        if (settings.IsEnabled(AvatarAnimation.USE_OFFSET))
        {
            state.Time = settings.mOffset * state.Length;
        }
    }

    /// <summary>The first sound of a clip in a sound map, with its blend between flat and positional sound.</summary>
    public bool PlayAnimSFX(List<SFXMap>? soundMapper, string aname, bool looping) => PlaySoundOf(soundMapper, aname, looping, spatial: true);

    public override void PlayAnimSFX(string aname, bool looping) => PlayAnimSFX(_SoundMapper, aname, looping);

    public bool PlaySFX(AudioClip? clip, bool looping)
    {
        mAudio ??= GetComponent<AudioSource>();
        if (mAudio == null || clip == null)
        {
            return false;
        }

        mAudio.Clip = clip;
        mAudio.Loop = looping;
        mAudio.Play();
        return true;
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
        bool streaming = mCurrentSkillType == PetSpecialSkillType.FLY && mIsAccelerating && Transform.Forward.Y <= 0.17364818f;
        float alpha = Math.Clamp(mCurFXAlpha + ((streaming ? 1 : -1) * Time.Delta), 0, 1);
        bool changed = alpha != mCurFXAlpha;
        mCurFXAlpha = alpha;
        foreach (SceneObject trail in mTrailFX)
        {
            trail.SetActive(mCurFXAlpha > float.Epsilon);
            if (changed && trail.GetComponent<TrailRenderer>() is { } ribbon)
            {
                FadeTrail(ribbon, mCurFXAlpha);
            }
        }

        UpdateWaterSplash();
    }

    private const string TINT_COLOR = "_TintColor";

    /// <summary>Every material of the ribbon with a tint takes the alpha; the others are left as they are.</summary>
    private static void FadeTrail(TrailRenderer ribbon, float alpha)
    {
        foreach (Material material in ribbon.Materials)
        {
            if (material.Colors.TryGetValue(TINT_COLOR, out Color tint))
            {
                material.SetColor(TINT_COLOR, tint with { A = alpha });
            }
        }
    }

    /// <summary>Two flapping clips and two gliding ones, for one way of flying.</summary>
    public readonly record struct FlightAnimState(string[] FlapAnim, string[] GlideAnim);
}
