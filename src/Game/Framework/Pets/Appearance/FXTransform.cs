namespace ZUVoriv.Pet;

/// <summary>Where one special effect of a pet's accessory stands: on a bone, moved and turned from it.</summary>
public sealed class FXTransform
{
    public Transform? _SpecialFX;
    public string _Bone = "";
    public Vector3 _Offset;
    public Vector3 _Rotation;
}
