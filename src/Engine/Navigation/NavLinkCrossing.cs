namespace WildQuarters.Engine.Navigation;

/// <summary>A link that a path takes: where on the ground it is left, and where it lands.</summary>
public readonly record struct NavLinkCrossing(NavLink Link, Vector3 StartPosition, Vector3 EndPosition);
