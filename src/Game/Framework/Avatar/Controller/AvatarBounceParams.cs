using ZUVoriv.Audio;

namespace ZUVoriv.Avatar;

/// <summary>Where and how hard the keeper bounces off bouncy things.</summary>
public sealed class AvatarBounceParams
{
    /// <summary>Levels in which the keeper bounces.</summary>
    public string[] _BouncingAreas = [];
    public float _BounceDissipatingFactor = 0.7f;
    public float _BouncingFactor = 1;

    /// <summary>A hit starts a bounce when the speed into the surface is above this.</summary>
    public float _BounceStartThreshold = 1;
    public float _BounceStopThreshold = 1;
    public RandomSound? _BounceSound;
    public SceneObject? _BouncingObject;
}
