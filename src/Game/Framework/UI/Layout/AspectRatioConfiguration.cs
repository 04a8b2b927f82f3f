namespace ZUVoriv.UI.MultiResolution;

/// <summary>The layout for screens whose width divided by height lies in a range, both ends included.</summary>
public sealed class AspectRatioConfiguration
{
    /// <summary>The narrowest screen of the range: its width divided by its height.</summary>
    public float _MinAspectRatio;

    /// <summary>The widest screen of the range.</summary>
    public float _MaxAspectRatio;

    public TextAsset _Config = null!;
}
