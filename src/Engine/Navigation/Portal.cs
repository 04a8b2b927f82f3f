namespace WildQuarters.Engine.Navigation;

/// <summary>A way out of a polygon: a shared edge, or a link that leaves at one point and has a landing.</summary>
internal readonly record struct Portal(NavPolygon To, Vector3 Left, Vector3 Right, Vector3? Landing, NavLink? Link = null);
