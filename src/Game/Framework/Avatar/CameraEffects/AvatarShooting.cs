namespace ZUVoriv.Avatar;

/// <summary>How the keeper shoots at the target range: what it fires, how often and how long it reloads.</summary>
public sealed class AvatarShooting
{
    public Vector3 _ProjectileStartOffset;
    public SceneObject? _Projectile;
    public int _ShotsFiredUntilReload = 5;

    /// <summary>Seconds.</summary>
    public float _ReloadTime = 5;

    /// <summary>Shots a second.</summary>
    public float _RateOfFire = 5;
    public string _Animation = "";
    public float _FireDelay;
}
