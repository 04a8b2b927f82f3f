namespace WildQuarters.Engine.Collision;

/// <summary>A first touch between two colliders. The normal points away from <paramref name="Other"/>.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
