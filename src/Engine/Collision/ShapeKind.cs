namespace WildQuarters.Engine.Collision;

/// <summary>The solids that collide. A sphere is a capsule of no length.</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
    HexPrism,
}
