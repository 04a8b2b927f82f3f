namespace WildQuarters.Engine.Collision;

/// <summary>Which sides of a mover met something during one move.</summary>
[Flags]
public enum MoveFlags
{
    None = 0,

    /// <summary>A wall, or ground too steep to stand on.</summary>
    Sides = 1,

    /// <summary>A ceiling.</summary>
    Above = 2,

    /// <summary>Ground that the mover stands on.</summary>
    Below = 4,
}
