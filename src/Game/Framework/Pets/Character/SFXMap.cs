namespace ZUVoriv.Pet;

/// <summary>The sound that plays when an animation starts.</summary>
public sealed class SFXMap
{
    public string _AnimName = "";

    /// <summary>"bundle/folder/asset": the first two parts name the bundle.</summary>
    public string? _ClipResName;
    public AudioClip? _ClipRes;
    public float _SpatialBlend = 1;
}
