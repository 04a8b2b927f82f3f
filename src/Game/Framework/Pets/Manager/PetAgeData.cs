namespace ZUVoriv.Pet;

/// <summary>What a pet type is at one age: its models, speeds, sizes, and what it must learn before it grows.</summary>
public sealed class PetAgeData
{
    public string _Name = "";
    public List<PetAgeBoneData> _BoneInfo = [];
    public float _WalkSpeed = 1;
    public float _RunSpeed = 1;
    public float _BathScale;
    public float _PlayScale;
    public float _TPScale;
    public float _LabScale = 1;
    public float _ZorbelScale = 1;
    public float _UiScale = 1;
    public float _ClickRadius;
    public float _ClickHeight = 1;
    public Vector3 _ClickCenter;
    public List<PetSkillRequirements> _SkillsRequired = [];
    public float _MinTotalSkillLevelToNextAge;
    public float _MaxTotalSkillLevelToNextAge;
    public float _MinHours;
    public float _MaxHours;
    public AudioClip? _GrowVO;

    /// <summary>A model a gender.</summary>
    public List<SantuayPetResourceInfo> _PetResList = [];
    public List<SanctuaryPetToyOffset> _PetToyOffset = [];
    public LocaleString? _GrowthText;
    public PetAgeBoneData? _PetPictureScaleData;
    public Vector3 _MountAvatarOffsetPos;

    /// <summary>Where the camera stands for the head shot on the pet's panel.</summary>
    public Vector3 _HUDPictureCameraOffset = new(2, 5, 5);
    public List<PetMoodParticleData> _MoodParticlesOnPet = [];
}
