namespace WildQuarters.Platform.Ar;

/// <summary>Where a ray meets the room. It has no plane where only a feature point is known.</summary>
public readonly record struct ArHit(ArPlane? Plane, Vector3 Position, Quaternion Rotation);
