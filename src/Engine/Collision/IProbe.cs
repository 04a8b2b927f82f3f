namespace WildQuarters.Engine.Collision;

/// <summary>The region that a search of a <see cref="BoundsTree{T}"/> covers.</summary>
internal interface IProbe
{
    bool Touches(in Extent extent);
}
