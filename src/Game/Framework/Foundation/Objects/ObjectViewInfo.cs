using ZUVoriv.Core;

namespace ZUVoriv.Objects;

/// <summary>A named way to present an object: its local pose, and values for its animator.</summary>
public class ObjectViewInfo
{
    public string _Name = "";
    public Vector3 _Offset;
    public Vector3 _Rotation;
    public Vector3 _Scale = Vector3.One;
    public AnimatorInfo[] _AnimatorInfo = [];
    public Animator? _Animator;

    public void ApplyViewInfo(Transform t)
    {
        t.LocalPosition = _Offset;
        t.LocalEulerAngles = _Rotation;
        t.LocalScale = _Scale;
        if (_Animator != null)
            Array.ForEach(_AnimatorInfo, _Animator.Apply);
    }
}
