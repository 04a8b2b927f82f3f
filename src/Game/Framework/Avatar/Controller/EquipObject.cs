namespace ZUVoriv.Avatar;

/// <summary>One object of a prop, fixed to a bone of the keeper.</summary>
public sealed class EquipObject
{
    public string _Name = "";
    public SceneObject? _Object;
    public string _Bone = "";
    public Vector3 _Offset;
    public Vector3 _Rotation;
}
