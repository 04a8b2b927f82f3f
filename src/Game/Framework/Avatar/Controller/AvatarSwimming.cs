

/*
 * Moves the avatar's controller between walking, flight and swimming by comparing the water
 * surface with the avatar's height, and picks the particles to match. EnterWater decides from the
 * collider whether to wade, skim or swim, and WadeOutOfWater ends swimming once the water is
 * shallow enough. UpdateWaterSplash advances by one time step per call and drives ApplySwimAnim
 * from splash to idle or swim. The paths share WaterObject, which supplies the surface height, and
 * SwimAnimState, whose NONE value makes the next swim open with a splash.
 */
namespace ZUVoriv.Avatar;

/// <summary>
/// Water: going in and out of it, and the splash, ripples and wake about a swimming or skimming keeper.
/// </summary>
internal sealed class AvatarSwimming(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    private const float SWIM_SPLASH_HEIGHT = 0.4f;

    private const float SKIM_SPEED = 5;

    /// <summary>
    /// Repeating the current state does nothing, so a running effect isn't restarted when this is
    /// called every update. The new state is stored before the bone check, so with no bone the
    /// state still changes and the old particles stop, but none start.
    /// </summary>
    public void ApplySwimAnim(SwimAnimState state)
    {
        if (state == SwimAnimState)
        {
            return;
        }

        SwimAnimState = state;
        Owner.StopParticles(WaterParticles);
        WaterParticles = null;
        SceneObject? effect = state switch
        {
            SwimAnimState.IDLE => Owner._SwimIdleParticle,
            SwimAnimState.SWIM => Owner._SwimParticle,
            SwimAnimState.SPLASH => Owner._WaterSplashParticle,
            _ => null,
        };
        if (Owner._SwimParticleBone == null)
        {
            VTDebug.LogError("_SwimParticleBone not set to attach water particle.");
            return;
        }

        if (effect != null)
        {
            WaterParticles = Owner.PlayParticles(effect, Owner._SwimParticleBone.Position + new Vector3(0, SWIM_SPLASH_HEIGHT, 0), Owner._SwimParticleBone.SceneObject);
        }
    }

    public void UpdateWaterSplash()
    {
        float speed = Owner.mVelocity.WithY(0).Length();
        bool swim = Owner.mSubState == AvatarSubState.SWIMMING && !Owner.mPlayerMounted;
        bool skim = Owner.IsFlyingOrGliding() && speed > SKIM_SPEED;
        if (!swim && !skim)
        {
            return;
        }

        // The surface height comes from the known water object. The 0 used without one is only a
        // placeholder, replaced by the ray's hit point below.
        Vector3 point = Owner.Transform.Position.WithY(WaterObject == null ? 0 : WaterObject.Transform.Position.Y);
        if (WaterObject == null)
        {
            // Starting 0.5 above the position with a length of 5.5, the ray finds water down to 5
            // below the avatar.
            var down = new Ray(Owner.Transform.Position + new Vector3(0, 0.5f, 0), -Vector3.UnitY);
            if (!Physics.CastRay(down, out RayHit hit, 5.5f, Util.GetGroundRayCheckLayers()))
            {
                WaterCheckTime = 0;
                return;
            }

            if (hit.SceneObject.Tag != "Water")
            {
                return;
            }

            point = hit.Point;
        }

        if (skim)
        {
            Owner.PlayParticleAtPos(Owner._WaterSkimParticle, point, Owner.Transform.Rotation);
        }
        else if (SwimAnimState == SwimAnimState.NONE)
        {
            ApplySwimAnim(SwimAnimState.SPLASH);
            WaterCheckTime = 0;
        }
        else if (WaterCheckTime >= WaterSplashInterval)
        {
            // The timer isn't reset here, so once the interval has passed each call chooses again
            // by horizontal speed: 0.1 gives IDLE, 0.2 gives SWIM.
            ApplySwimAnim(speed < 0.2f ? SwimAnimState.IDLE : SwimAnimState.SWIM);
        }

        WaterCheckTime += Time.Delta;
    }

    /// <summary>
    /// Null makes UpdateWaterSplash search for the surface by ray. It can be set while merely
    /// wading or skimming, so it doesn't by itself mean swimming.
    /// </summary>
    public SceneObject? WaterObject { get; set; }
    public SwimAnimState SwimAnimState { get; set; }
    public float WaterSplashInterval { get; set; } = 1;
    public float WaterCheckTime { get; set; }
    public SceneObject? WaterParticles { get; set; }

    internal void EnterWater(Collider c)
    {
        AvatarSubState entry = Owner.mSubState;
        bool flying = entry is AvatarSubState.FLYING or AvatarSubState.GLIDING;
        IAvatarMount? pet = AvatarController.pCurrentMount();
        if (!flying && Owner.mPlayerMounted && Owner.IsCurrentPlayer && pet != null && !pet.IsSwimming())
        {
            pet.CheckSwim(c);
            Owner.SetFlyingState(FlyingState.SkimOverWater);
        }

        // Reads the sub-state afresh instead of using entry, since the mount calls above may have
        // changed it.
        if (Owner.mSubState is AvatarSubState.SWIMMING or AvatarSubState.UWSWIMMING)
        {
            WaterObject = c.SceneObject;
            return;
        }

        float surface = c.Transform.Position.Y;
        if (!flying)
        {
            // With a scaled height of 1.5 and the surface at 10, standing at 9 is 1 deep and only
            // wades, while 8 is 2 deep and goes on to swim.
            if (surface - Owner.Transform.Position.Y <= Owner._Height * Owner.Transform.WorldScale.Y)
            {
                WaterObject = c.SceneObject;
                return;
            }
        }
        else if (Owner.mSubState == AvatarSubState.GLIDING && Owner.mFlightSpeed < Owner._FlySpeedLimitToSwim)
        {
            Owner.OnGlideLanding();
        }
        else
        {
            if (pet is { pAge: 2 } && Owner.mFlightSpeed < Owner._FlySpeedLimitToSwim)
            {
                pet.OnFlyLanding(Owner.SceneObject);
            }

            // Reached by flying, or by gliding at or above the speed limit; the avatar skims and
            // doesn't swim, even after the pet's landing call.
            Owner.SetFlyingState(FlyingState.SkimOverWater);
            WaterObject = c.SceneObject;
            return;
        }

        StartSwimming(c.SceneObject, surface);
    }

    private void StartSwimming(SceneObject water, float surface)
    {
        if (Owner.IsCurrentPlayer && Owner.mState is AvatarState.ATTACK or AvatarState.JUMPBACK or AvatarState.TAKEHIT)
        {
            AvAvatar.pInputEnabled = true;
        }

        // Places the avatar exactly one scaled height below the surface: 8.5 for a surface at 10
        // and a height of 1.5.
        Owner.Transform.Position = Owner.Transform.Position.WithY(surface - Owner._Height * Owner.Transform.WorldScale.Y);
        Owner.pState = AvatarState.IDLE;
        Owner.pSubState = AvatarSubState.SWIMMING;
        Owner.mCurrentAnim = "none";
        if (Owner.mPlayerMounted)
        {
            ApplySwimAnim(SwimAnimState.NONE);
        }

        WaterObject = water;
    }

    internal void WadeOutOfWater()
    {
        if (WaterObject == null)
        {
            VTDebug.LogError("Avatar " + Owner.SceneObject.Name + " in swim state, but no swim object");
            Owner.pSubState = AvatarSubState.NORMAL;
            ApplySwimAnim(SwimAnimState.NONE);
        }
        else if (WaterObject.Transform.Position.Y - Owner.Transform.Position.Y <= Owner._Height * Owner.Transform.WorldScale.Y)
        {
            Owner.pSubState = AvatarSubState.NORMAL;
            ApplySwimAnim(SwimAnimState.NONE);
            WaterObject = null;
        }
    }
}
