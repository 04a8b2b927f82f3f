namespace ZUVoriv;

/// <summary>Removes its object a while after each time that it is enabled.</summary>
public class ObjectSelfDestructTimer : Component
{
    /// <summary>Seconds from being enabled to going.</summary>
    public float _SelfDestructTime = 1;

    /// <summary>When set, the object goes back to this pool and is not destroyed.</summary>
    public ObjectPool? _Pool;

    public void DestroySelf()
    {
        if (_Pool != null)
        {
            _Pool.Despawn(SceneObject);
        }
        else
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnEnable() => CallLater(nameof(DestroySelf), _SelfDestructTime);

    protected override void OnDisable() => CancelCall(nameof(DestroySelf));
}
