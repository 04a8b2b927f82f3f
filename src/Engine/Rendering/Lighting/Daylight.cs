namespace WildQuarters.Engine.Rendering;

/// <summary>The light of a fair day, used wherever a level sets none of its own and for pictures of models.</summary>
public static class Daylight
{
    public static readonly Color Sun = new(0.47f, 0.42f, 0.31f, 1);
    public static readonly Color Sky = new(0.68f, 0.72f, 0.8f, 1);
    public static readonly Color Ground = new(0.56f, 0.52f, 0.48f, 1);

    /// <summary>The way the light travels: from the upper left, behind a viewer who faces +Z.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(0.55f, -0.78f, 0.3f));
}
