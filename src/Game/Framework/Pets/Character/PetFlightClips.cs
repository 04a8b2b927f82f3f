using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// The clips of one flown pet: flapping and gliding forward, rolling and pitching, blended by how the rider steers, with
/// a weight that swings slowly between flapping and gliding; and the rider's own animation requests, which reach the pet
/// a few frames later; the trails that stream behind it in fast level flight; and the one sound its own source plays.
/// The pet makes one and plays its clips through it.
/// </summary>
internal sealed class PetFlightClips(SanctuaryPet pet)
{
    private const string TINT_COLOR = "_TintColor";

    private const float BLEND_FADE = 0.01f;
    private const float DEFAULT_FADE = 0.3f;

    public SanctuaryPet.FlightAnimState ForwardAnim { get; set; }

    public SanctuaryPet.FlightAnimState RollAnim { get; set; }

    public SanctuaryPet.FlightAnimState PitchAnim { get; set; }

    public float AccelWeight { get; set; }

    public float BrakeWeight { get; set; }

    public AvatarAnimation? InSettings { get; set; }

    public int SyncFrame { get; set; }

    private ClipPlayer? Clips => pet.GetComponent<ClipPlayer>();

    /// <summary>The tables of the flight clips, whose clips play on a layer of their own over the ground clips.</summary>
    public void MakeTables(ClipPlayer clips)
    {
        ForwardAnim = new(["FlyForward", "FlyForwardBoostFlap"], ["FlyForwardGlide", "FlyBrake"]);
        RollAnim = new(["FlyTurnLeft", "FlyTurnRight"], ["BankingLeft", "BankingRight"]);
        PitchAnim = new(["GainingAltitudeFlap", "Dive"], ["", ""]);
        foreach (string name in new[] { ForwardAnim, RollAnim, PitchAnim }.SelectMany(table => table.FlapAnim.Concat(table.GlideAnim)).Where(name => name.Length > 0))
        {
            if (clips[name] is { } state)
            {
                state.Layer = 1;
            }
        }
    }

    /// <summary>While flown, each clip of the tables eases toward its share of the pose.</summary>
    public void Blend(ClipPlayer clips, AvatarController controller)
    {
        float delta = Time.Delta;
        AccelWeight = float.Lerp(AccelWeight, controller.pFlyingFlapCooldownTimer > 0 ? 1 : 0, delta * 4);
        BrakeWeight = float.Lerp(BrakeWeight, controller.pIsBraking || AvatarController.mForceBraking ? 1 : 0, delta * 4);
        float a = AccelWeight, b = BrakeWeight;
        float r = Math.Clamp(controller.pFlyingRoll * 360 / 45, -1, 1);
        float p = Math.Clamp(controller.pFlyingPitch * 360 / 35, -1, 1);
        float s = 1 - MathF.Max(MathF.Abs(r), MathF.Abs(p));
        s = controller.pIsBraking ? MathF.Max(b * 0.5f, s) : s;
        Vector2 turn = new Vector2(r, p).Normalized;
        float R = (1 - s) * MathF.Abs(turn.X), P = (1 - s) * MathF.Abs(turn.Y);
        float g = pet.mFlyGlideWeight, G = 1 - g;
        EnterFlightBlending(clips);
        Weigh(clips, ForwardAnim.FlapAnim[0], g * s * (1 - a) * (1 - b));
        Weigh(clips, ForwardAnim.GlideAnim[0], G * s * (1 - a) * (1 - b));
        Weigh(clips, ForwardAnim.FlapAnim[1], s * a * (1 - b));
        Weigh(clips, ForwardAnim.GlideAnim[1], s * b, DEFAULT_FADE);
        Weigh(clips, RollAnim.FlapAnim[0], r >= 0 ? g * R * r : 0);
        Weigh(clips, RollAnim.GlideAnim[0], r >= 0 ? G * R * r : 0);
        Weigh(clips, RollAnim.FlapAnim[1], r < 0 ? -g * R * r : 0);
        Weigh(clips, RollAnim.GlideAnim[1], r < 0 ? -G * R * r : 0);
        Weigh(clips, PitchAnim.FlapAnim[0], p < 0 ? -P * p : 0);
        Weigh(clips, PitchAnim.FlapAnim[1], p >= 0 ? P * p : 0);
    }

    private void EnterFlightBlending(ClipPlayer clips)
    {
        if (pet.mPrevAnimState == 0)
        {
            return;
        }

        foreach (ClipState state in clips.States)
        {
            if (state.Layer == 0 && state.IsPlaying)
            {
                clips.Blend(state.Name, 0, pet._CrossFadeTime);
            }
            else if (state.Layer == 1)
            {
                state.Wrap = ClipWrap.Loop;
            }
        }

        foreach (string attack in (string[])[pet._AttackAnim, pet._FlyAttackAnim])
        {
            if (clips[attack] is { } state)
            {
                state.Wrap = ClipWrap.Once;
            }
        }

        pet.mPrevAnimState = 0;
    }

    private static void Weigh(ClipPlayer clips, string name, float weight, float fade = BLEND_FADE)
    {
        if (name.Length > 0 && clips.HasClip(name))
        {
            clips.Blend(name, weight, fade);
        }
    }

    /// <summary>Leaving the air, the flight clips fade out.</summary>
    public void Leave(ClipPlayer clips)
    {
        if (pet.mPrevAnimState == 1)
        {
            return;
        }

        foreach (ClipState state in clips.States.Where(state => state.Layer == 1 && state.IsPlaying))
        {
            clips.Blend(state.Name, 0, pet._CrossFadeTime);
        }
    }

    /// <summary>The rider's animation request, played by the pet a few frames on.</summary>
    public void Animate(AvatarAnimation inSettings)
    {
        if (string.IsNullOrEmpty(inSettings.mName))
        {
            VTDebug.LogError(pet.SceneObject.Name + " invalid Animation");
            return;
        }

        if (Clips?.HasClip(inSettings.mName) != true)
        {
            VTDebug.LogWarning("Anim not exist = " + inSettings.mName);
            return;
        }

        InSettings = inSettings;
        SyncFrame = Time.Frame + pet._SyncFrameOffset;
    }

    public void UpdateAnimationSettings(AvatarAnimation inSettings)
    {
        if (inSettings.mName is { } name && Clips?[name] is { } state)
        {
            ApplySettings(state, inSettings);
        }
    }

    public void PlaySyncedAnimation()
    {
        if (InSettings is not { mName: { } name } settings || Time.Frame < SyncFrame || Clips is not { } clips || clips[name] is not { } state)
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
        InSettings = null;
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

    /// <summary>Trails fade in over a second while the pet flies fast and level, and out otherwise.</summary>
    public void FadeTrails()
    {
        bool streaming = pet.mCurrentSkillType == PetSpecialSkillType.FLY && pet.mIsAccelerating && pet.Transform.Forward.Y <= 0.17364818f;
        float alpha = Math.Clamp(pet.mCurFXAlpha + ((streaming ? 1 : -1) * Time.Delta), 0, 1);
        bool changed = alpha != pet.mCurFXAlpha;
        pet.mCurFXAlpha = alpha;
        foreach (SceneObject trail in pet.mTrailFX)
        {
            trail.SetActive(pet.mCurFXAlpha > float.Epsilon);
            if (changed && trail.GetComponent<TrailRenderer>() is { } ribbon)
            {
                FadeTrail(ribbon, pet.mCurFXAlpha);
            }
        }
    }

    public static bool Play(AudioSource? audio, AudioClip? clip, bool looping)
    {
        if (audio == null || clip == null)
        {
            return false;
        }

        audio.Clip = clip;
        audio.Loop = looping;
        audio.Play();
        return true;
    }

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
}
