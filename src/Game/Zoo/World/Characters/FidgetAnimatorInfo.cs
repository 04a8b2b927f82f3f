using ZUVoriv.Core;

namespace WQZoo;

/// <summary>What starts a fidget: one of the random settings, then all the ordered ones.</summary>
public sealed class FidgetAnimatorInfo
{
    public List<AnimatorInfo> _Random = [];
    public List<AnimatorInfo> _Ordered = [];
}
