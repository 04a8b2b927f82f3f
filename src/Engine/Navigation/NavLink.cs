namespace WildQuarters.Engine.Navigation;

/// <summary>A straight two-way walk between surfaces that do not touch. It follows its object and the ground.</summary>
public sealed class NavLink : Component
{
    /// <summary>The two ends, in the object's own space.</summary>
    public Vector3 Start;
    public Vector3 End;

    /// <summary>How far from each end the ground may be.</summary>
    public float Reach = 1;

    /// <summary>The mask of areas that the ends may attach to.</summary>
    public int Areas = NavMap.AllAreas;

    internal Vector3 WorldStart => Transform.TransformPoint(Start);

    internal Vector3 WorldEnd => Transform.TransformPoint(End);

    /// <summary>Has both ends look for their ground again.</summary>
    public void Rebuild() => NavGraph.Current.LinksChanged();

    protected override void OnEnable()
    {
        NavGraph.Current.Add(this);
        Transform.Moved += Rebuild;
    }

    protected override void OnDisable()
    {
        Transform.Moved -= Rebuild;
        NavGraph.Current.Remove(this);
    }
}
