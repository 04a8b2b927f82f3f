namespace WildQuarters.Engine.Navigation;

/// <summary>How one path search reached a polygon.</summary>
internal struct SearchMark
{
    public int Search;
    public bool IsSettled;
    public float Cost;
    public Vector3 Entry;
    public NavPolygon? From;
    public Portal Through;
}
