namespace ZUVoriv.Pet;

/// <summary>
/// The pet's breath from its beak, a ball of it held at the nose, its scale for play, and the designer's settings
/// that the yard does not use. The breath's strength follows the FIRE skill.
/// </summary>
public partial class SanctuaryPet
{
    private const string FIRE_PARTICLE = "PfPrtFireDragon";
    private const string SMOKE_PARTICLE = "PfPrtSmokeDragon";

    public Transform? _BreathAttackBall;

    /// <summary>A pet of the middle FIRE level breathes fire only while this is set.</summary>
    public bool pCanBreatheAttackNow;

    public string _PettingLieDownAnim = "LieDownPetting01";
    public string _FidgetAnim = "";
    public string _PounceAnim = "Pounce";
    public string _RunSadAnim = "RunSad";
    public string _WalkSadAnim = "WalkSad";
    public string _RunAngryAnim = "RunAngry";
    public string _WalkAngryAnim = "WalkAngry";
    public AudioClip? _BreatheFireSound;
    public SceneObject? _HatObj;
    public Vector3 _HatOffset;
    public Vector3 _FlyScale = new(1.4f, 1.4f, 1.4f);
    public bool _NoWalk;
    public bool _PlayMoodParticleInLab;
    public string _RideAssetName = "";
    public List<string> _DirtTextures = ["Dirt01", "Dirt02", "Dirt03", "Dirt04"];
    public float _MaxJumpInterval = 1.5f;
    public int _JumpCountToFly = 2;
    public float _FireDelay = 0.1f;
    public float _FlightClubHandicap;

    public void BreathAttack(bool t) => SetEmitter(FIRE_PARTICLE, t);

    public void SetBreathAttackBall(Transform? ball, string boneName, Vector3 offset)
    {
        if (ball == null)
        {
            if (_BreathAttackBall != null)
            {
                _BreathAttackBall.SceneObject.SetActive(false);
                _BreathAttackBall.SetParent(null);
                _BreathAttackBall = null;
            }

            return;
        }

        _BreathAttackBall = ball;
        ball.SetParent(FindBoneTransform(boneName) ?? Transform, false);
        ball.LocalPosition = offset;
        ball.LocalRotation = Quaternion.Identity;
        ball.SceneObject.SetActive(true);
    }

    /// <summary>A ball at the nose; the fire's particles get a longer, denser, faster flame.</summary>
    public void SetBreathAttackBall(Transform? ball)
    {
        SetBreathAttackBall(ball, _Bone_Nose, new Vector3(0, 0, 1.5f));
        if (ball != null && FindBoneTransform(FIRE_PARTICLE)?.SceneObject.GetComponent<ParticleSystem>() is { } fire)
        {
            fire.StartLifetime = Rand.Range(0.3f, 2f);
            fire.MostParticles = 300;
            fire.StartSpeed = 19;
        }
    }

    public string GetBreathAttackAnimName() => GetBreathAttackSkillLevel() switch
    {
        0 => "BreatheSmokeClip",
        1 => "BreatheSmokeFire02Clip",
        2 when !pCanBreatheAttackNow => "BreatheSmokeFire02Clip",
        _ => "BreatheFireClip",
    };

    public PetSkills GetBreathAttackSkill() => PetSkills.FIRE;

    public int GetBreathAttackSkillLevel() => (int)GetSkillLevel(PetSkills.FIRE);

    public void SetBreathAttackParticleColor(Color c)
    {
        SetParticleColor(FIRE_PARTICLE, c, 0);
        SetParticleColor(SMOKE_PARTICLE, c, 0);
    }

    public string GetTargetAttackPrtName() => "PfPrtDragonTargetFire";

    public void Fire(Transform? target, bool useDirection, Vector3 direction, bool ignoreCoolDown, bool playAnimation, bool FireParticles)
    {
    }

    public void DoFire(Transform? target, bool useDirection, Vector3 direction)
    {
    }

    public void Fire(SceneObject? obj)
    {
    }

    /// <summary>A shrunk pet keeps its size until its power-up ends.</summary>
    public void RestoreScale()
    {
        if (!PowerUps.IsShrimp)
        {
            Transform.LocalScale = Vector3.One;
        }
    }

    public void SetPlayScale()
    {
        PowerUps.EndShrimp();
        Transform.LocalScale = new Vector3(pCurAgeData?._PlayScale is > 0 and var scale ? scale : 1);
    }

    public void SetZorbelScale()
    {
        PowerUps.EndShrimp();
        Transform.LocalScale = new Vector3(pCurAgeData?._ZorbelScale ?? 1);
    }

    public bool RemovePowerUpScale() => PowerUps.EndShrimp();

    public void SetBirthScale()
    {
    }

    public void SetBathScale()
    {
    }

    public void SetScale(string bname, float s)
    {
    }
}
