namespace ZUVoriv.Pet;

/// <summary>
/// The pet's breath from its beak, a ball of it held at the nose, its scale for play, and the designer's settings
/// that the yard does not use. The breath's strength follows the FIRE skill.
/// </summary>
public partial class SanctuaryPet
{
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

    private PetBreath? mBreath;

    private PetBreath Breath => mBreath ??= new PetBreath(this);

    public void BreathAttack(bool t) => SetEmitter(PetBreath.FIRE_PARTICLE, t);

    /// <summary>Holds a ball of breath at a bone, or with none puts the held one away.</summary>
    public void SetBreathAttackBall(Transform? ball, string boneName, Vector3 offset) => Breath.SetBreathAttackBall(ball, boneName, offset);

    /// <summary>A ball at the nose; the fire's particles get a longer, denser, faster flame.</summary>
    public void SetBreathAttackBall(Transform? ball) => Breath.SetBreathAttackBall(ball);

    /// <summary>Smoke at the first FIRE levels, fire from the middle one only while the breath is allowed, then fire.</summary>
    public string GetBreathAttackAnimName() => Breath.GetBreathAttackAnimName();

    public PetSkills GetBreathAttackSkill() => PetSkills.FIRE;

    public int GetBreathAttackSkillLevel() => (int)GetSkillLevel(PetSkills.FIRE);

    public void SetBreathAttackParticleColor(Color c)
    {
        SetParticleColor(PetBreath.FIRE_PARTICLE, c, 0);
        SetParticleColor(PetBreath.SMOKE_PARTICLE, c, 0);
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
    public void RestoreScale() => Breath.RestoreScale();

    public void SetPlayScale() => Breath.SetPlayScale();

    public void SetZorbelScale() => Breath.SetZorbelScale();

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
