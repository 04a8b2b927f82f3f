namespace ZUVoriv.Pet;

/// <summary>
/// Another skin for a pet: materials and meshes by growth stage, for the renderers it names, and the effects that come
/// with it. The pet applies it (see <see cref="SanctuaryPet.SetSkinData"/>).
/// </summary>
public sealed class PetSkin : Component
{
    /// <summary>The skin of every stage but baby and titan.</summary>
    public Material[] _Materials = [];

    /// <summary>The same, for renderers whose name holds "LOD".</summary>
    public Material[] _LODMaterials = [];

    /// <summary>The baby's skin, also on its "LOD" renderers.</summary>
    public Material[] _BabyMaterials = [];

    public Material[] _TitanMaterials = [];
    public Material[] _TitanLODMaterials = [];

    /// <summary>The shape of every stage but baby; none keeps the pet's own.</summary>
    public Mesh? _Mesh;

    public Mesh? _BabyMesh;

    /// <summary>A renderer takes the skin only when its name holds one of these.</summary>
    public List<string> _RenderersToChange = [];

    /// <summary>Effects that belong with the skin, by stage.</summary>
    public List<ParticleData> _Particles = [];

    public List<ParticleData> _LODParticles = [];
    public List<ParticleData> _BabyParticles = [];
    public List<ParticleData> _TitanParticles = [];
    public List<ParticleData> _TitanLODParticles = [];

    public WeaponData _Weapon = new();

    public bool IsRendererAllowedToChange(string inName) =>
        _RenderersToChange.Exists(part => inName.Contains(part, StringComparison.Ordinal));

    /// <summary>An effect of a skin, on a bone of the pet.</summary>
    public sealed class ParticleData
    {
        public SceneObject? _ParticleObject;
        public string _BoneName = "";
        public Vector3 _PositionOffset;
        public Vector3 _RotationOffset;
    }

    /// <summary>What the skin's pet breathes or throws; only its name is kept.</summary>
    public sealed class WeaponData
    {
        public string name = "";
    }
}
