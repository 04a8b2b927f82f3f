namespace ZUVoriv.Avatar;

/// <summary>The splash, ripples and wake about a swimming or skimming keeper.</summary>
public partial class AvatarController
{
    private const float SWIM_SPLASH_HEIGHT = 0.4f;
    private const float SKIM_SPEED = 5;

    public void ApplySwimAnim(SwimAnimState state)
    {
        if (state == mSwimAnimState)
        {
            return;
        }

        mSwimAnimState = state;
        StopParticles(mWaterParticles);
        mWaterParticles = null;
        SceneObject? effect = state switch
        {
            SwimAnimState.IDLE => _SwimIdleParticle,
            SwimAnimState.SWIM => _SwimParticle,
            SwimAnimState.SPLASH => _WaterSplashParticle,
            _ => null,
        };
        if (_SwimParticleBone == null)
        {
            VTDebug.LogError("_SwimParticleBone not set to attach water particle.");
            return;
        }

        if (effect != null)
        {
            mWaterParticles = PlayParticles(effect, _SwimParticleBone.Position + new Vector3(0, SWIM_SPLASH_HEIGHT, 0), _SwimParticleBone.SceneObject);
        }
    }

    public void UpdateWaterSplash()
    {
        float speed = mVelocity.WithY(0).Length();
        bool swim = mSubState == AvatarSubState.SWIMMING && !mPlayerMounted;
        bool skim = IsFlyingOrGliding() && speed > SKIM_SPEED;
        if (!swim && !skim)
        {
            return;
        }

        Vector3 point = Transform.Position.WithY(mWaterObject == null ? 0 : mWaterObject.Transform.Position.Y);
        if (mWaterObject == null)
        {
            var down = new Ray(Transform.Position + new Vector3(0, 0.5f, 0), -Vector3.UnitY);
            if (!Physics.CastRay(down, out RayHit hit, 5.5f, Util.GetGroundRayCheckLayers()))
            {
                mWaterCheckTime = 0;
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
            PlayParticleAtPos(_WaterSkimParticle, point, Transform.Rotation);
        }
        else if (mSwimAnimState == SwimAnimState.NONE)
        {
            ApplySwimAnim(SwimAnimState.SPLASH);
            mWaterCheckTime = 0;
        }
        else if (mWaterCheckTime >= mWaterSplashInterval)
        {
            ApplySwimAnim(speed < 0.2f ? SwimAnimState.IDLE : SwimAnimState.SWIM);
        }

        mWaterCheckTime += Time.Delta;
    }
}
