using ZUVoriv.Core;

namespace ZUVoriv;

/// <summary>Animator parameter values that are set together.</summary>
public class AnimatorInfoList
{
    public List<AnimatorInfo> _AnimInfos = [];
}
