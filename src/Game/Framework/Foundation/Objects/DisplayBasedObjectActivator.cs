namespace ZUVoriv.Objects;

/// <summary>Keeps the normal or the wide variant of an object, by the shape of a camera's view.</summary>
public class DisplayBasedObjectActivator : Component
{
    private const float WIDEST_NORMAL_ASPECT = 1.5f;

    /// <summary>The main camera when empty.</summary>
    public Camera? _Camera;

    public SceneObject _NormalDisplayObject = null!;
    public SceneObject _WideDisplayObject = null!;

    /// <summary>The name that the kept variant takes; empty leaves its own.</summary>
    public string _ObjectName = "";

    public bool IsWideDisplay() => _Camera != null && MathF.Round(_Camera.Aspect * 100) / 100 > WIDEST_NORMAL_ASPECT;

    protected override void OnCreate()
    {
        if (_Camera == null)
            _Camera = Camera.Main;

        bool wide = IsWideDisplay();
        SceneObject kept = wide ? _WideDisplayObject : _NormalDisplayObject;
        kept.SetActive(true);
        if (_ObjectName != "")
            kept.Name = _ObjectName;
        Destroy(wide ? _NormalDisplayObject : _WideDisplayObject);
    }
}
