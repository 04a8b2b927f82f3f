namespace ZUVoriv.UI.MultiResolution;

/// <summary>The layout for screens whose width divided by height lies in a range, both ends included.</summary>
public sealed class AspectRatioConfiguration
{
    public float _MinAspectRatio;
    public float _MaxAspectRatio;
    public TextAsset _Config = null!;
}
