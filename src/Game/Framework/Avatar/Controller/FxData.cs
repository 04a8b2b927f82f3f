namespace ZUVoriv.Avatar;

/// <summary>An effect shown on a bone while the keeper glides.</summary>
public sealed class FxData
{
    public SceneObject? _Fx;
    public Transform? _Bone;
    public Vector3 _Offset;
}
