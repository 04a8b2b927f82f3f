namespace ZUVoriv.Pet;

/// <summary>
/// The simple pet of the older pet record: it is made from its model and skin, walks, runs or swims after the keeper,
/// idles at a speed of its own with a fidget now and then, does a trick when clicked, and plays sequences of clips as
/// actions. The keeper's controller tells it of the keeper's special moves.
/// </summary>
public sealed partial class PsPet : PetBase
{
    public const string HEAD_BONE_PATH = "MainRoot/Root/jChest/jShoulders/jHead";

    public Texture? _SkinTexture;
    public string _AnimNameFidget01 = "Fidget01";
    public string _AnimNameFidget02 = "Fidget02";
    public string _AnimNameTrick360 = "Trick360";
    public string _AnimNameTrickDance = "TrickDance";
    public string _AnimNameTrickDoubleJump = "TrickDoubleJump";
    public string _AnimNameTrickForwardFlip = "TrickForwardFlip";
    public string _AnimNameTrickTurnStyle = "TrickTurnStyle";
    public string? _Type;
    public List<string>? _AnimSeq;

    /// <summary>The model's resource path, "ROOT/bundle/asset".</summary>
    public string _PfName = "";

    /// <summary>The skin's resource path, "ROOT/bundle/asset"; empty for the model's own.</summary>
    public string _TexName = "";

    /// <summary>How far above or below an airborne keeper the pet's follow spot may be.</summary>
    public float _MaxHeightDiffWithAvatarGliding = 1500;

    /// <summary>How long after the keeper starts down a slide the pet starts after it.</summary>
    public float _SlideStartDelay = 0.25f;

    [Runtime] public PetDataPet? mData;

    public string? GetPetType() => _Type;

    public void SetData(PetDataPet petData) => mData = petData;

    /// <summary>Forgets the record, and saves that the player has no simple pet now.</summary>
    public void SetNoCurrentPet()
    {
        mData = null;
        PetData.SaveCurrent(null);
    }

    /// <summary>Writes what this pet is into its record, making one when there is none, and saves it as the current pet.</summary>
    public void SaveAsCurrent()
    {
        mData ??= new PetDataPet();
        mData.Geometry = _PfName;
        mData.Texture = _TexName;
        mData.Type = _Type;
        mData.Name = _Name;
        PetData.SaveCurrent(mData);
    }

    /// <summary>Without a skin of its own the pet keeps the one its model came with.</summary>
    public void LoadData()
    {
        if (_SkinTexture == null && FirstMaterial() is { } material)
        {
            _SkinTexture = material.MainTexture;
        }
    }

    public override void ChangeTexture(Texture? t)
    {
        if (FirstMaterial() is { } material)
        {
            material.MainTexture = t;
        }
    }

    private Material? FirstMaterial() => GetComponentInChildren<Renderer>() is { Materials: [{ } first, ..] } ? first : null;

    /// <summary>The model's clips are played by the pet's clip player, which fades, counts and holds them.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<ClipPlayer>() is not { } player || GetComponent<Animator>() is not { } animator)
        {
            return;
        }

        foreach (AnimationClip clip in animator.Clips)
        {
            string name = clip.Name[(clip.Name.LastIndexOf('.') + 1)..];
            if (!player.HasClip(name))
            {
                player.AddClip(clip, name);
            }
        }

        animator.Enabled = false;
    }

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(_IdleAnimName))
        {
            _IdleAnimName = "NavStand";
        }

        Initialize(Camera.Main, 0);
        if (_WalkSpeed == 1)
        {
            _WalkSpeed = 5;
            _RunSpeed = 10;
        }
    }

    public void EnableProximity()
    {
    }

    public void SetProximityEnabled(bool t)
    {
    }

    public void DisableProximity()
    {
    }
}
