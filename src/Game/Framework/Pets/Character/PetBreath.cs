namespace ZUVoriv.Pet;

/// <summary>
/// One pet's breath and size for play: the ball of breath held at a bone, the flame that the FIRE skill allows, and
/// the scales that play and the ball game give, which a shrink of a power-up first gives up. The pet makes one.
/// </summary>
internal sealed class PetBreath(SanctuaryPet pet)
{
    public const string FIRE_PARTICLE = "PfPrtFireDragon";
    public const string SMOKE_PARTICLE = "PfPrtSmokeDragon";

    public void SetBreathAttackBall(Transform? ball, string boneName, Vector3 offset)
    {
        if (ball == null)
        {
            if (pet._BreathAttackBall != null)
            {
                pet._BreathAttackBall.SceneObject.SetActive(false);
                pet._BreathAttackBall.SetParent(null);
                pet._BreathAttackBall = null;
            }

            return;
        }

        pet._BreathAttackBall = ball;
        ball.SetParent(pet.FindBoneTransform(boneName) ?? pet.Transform, false);
        ball.LocalPosition = offset;
        ball.LocalRotation = Quaternion.Identity;
        ball.SceneObject.SetActive(true);
    }

    /// <summary>A ball at the nose; the fire's particles get a longer, denser, faster flame.</summary>
    public void SetBreathAttackBall(Transform? ball)
    {
        SetBreathAttackBall(ball, pet._Bone_Nose, new Vector3(0, 0, 1.5f));
        if (ball != null && pet.FindBoneTransform(FIRE_PARTICLE)?.SceneObject.GetComponent<ParticleSystem>() is { } fire)
        {
            fire.StartLifetime = Rand.Range(0.3f, 2f);
            fire.MostParticles = 300;
            fire.StartSpeed = 19;
        }
    }

    public string GetBreathAttackAnimName() => pet.GetBreathAttackSkillLevel() switch
    {
        0 => "BreatheSmokeClip",
        1 => "BreatheSmokeFire02Clip",
        2 when !pet.pCanBreatheAttackNow => "BreatheSmokeFire02Clip",
        _ => "BreatheFireClip",
    };

    /// <summary>A shrunk pet keeps its size until its power-up ends.</summary>
    public void RestoreScale()
    {
        if (!pet.PowerUps.IsShrimp)
        {
            pet.Transform.LocalScale = Vector3.One;
        }
    }

    public void SetPlayScale()
    {
        pet.PowerUps.EndShrimp();
        pet.Transform.LocalScale = new Vector3(pet.pCurAgeData?._PlayScale is > 0 and var scale ? scale : 1);
    }

    public void SetZorbelScale()
    {
        pet.PowerUps.EndShrimp();
        pet.Transform.LocalScale = new Vector3(pet.pCurAgeData?._ZorbelScale ?? 1);
    }
}
