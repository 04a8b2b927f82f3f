using ZUVoriv.Core;

namespace ZUVoriv.Objects;

/// <summary>A named way to present an object: its local pose, and values for its animator.</summary>
public class ObjectViewInfo
{
    public string _Name = "";

    /// <summary>The local position that the view gives.</summary>
    public Vector3 _Offset;

    /// <summary>The local rotation that the view gives, in degrees about each axis.</summary>
    public Vector3 _Rotation;

    /// <summary>The local scale that the view gives.</summary>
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
