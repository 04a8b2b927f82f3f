namespace ZUVoriv;

/// <summary>
/// Dresses a body in turn in each of a row of part meshes made on its skeleton, and recolours one colour region of the
/// part with each of a row of colours: the developer's wardrobe level shows with it that a part swapped while the body
/// moves keeps its pose.
/// </summary>
public class ObjectPartCycle : VTKinetBehaviour
{
    /// <summary>The part being worn: a skinned renderer bound to the body.</summary>
    public SkinnedRenderer? _Renderer;

    /// <summary>The meshes it wears in turn.</summary>
    public Mesh[] _Meshes = [];

    /// <summary>The colours its region takes in turn.</summary>
    public Color[] _Colors = [];
    public ColorRegion _Region = ColorRegion.Primary;

    /// <summary>Seconds between changes.</summary>
    public float _Interval = 1.5f;

    private float mWaited;
    private int mTurn;

    /// <summary>Puts on the next mesh and colour at once.</summary>
    public void Next()
    {
        mTurn++;
        mWaited = 0;
        if (_Renderer == null)
        {
            return;
        }

        if (_Meshes.Length > 0)
        {
            _Renderer.Mesh = _Meshes[mTurn % _Meshes.Length];
        }

        if (_Colors.Length > 0 && Material.ColorPropertyOf(_Region) is { } property)
        {
            _Renderer.Material.SetColor(property, _Colors[mTurn % _Colors.Length]);
        }
    }

    protected override void OnUpdate()
    {
        mWaited += Time.Delta;
        if (_Interval > 0 && mWaited >= _Interval)
        {
            Next();
        }
    }
}
