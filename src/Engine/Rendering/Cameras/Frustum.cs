namespace WildQuarters.Engine.Rendering;

/// <summary>The six planes around what a projection shows.</summary>
public readonly struct Frustum
{
    private readonly Vector4 mLeft, mRight, mBottom, mTop, mNear, mFar;

    public Frustum(in Matrix4x4 worldToClip)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);
        mLeft = columns.W + columns.X;
        mRight = columns.W - columns.X;
        mBottom = columns.W + columns.Y;
        mTop = columns.W - columns.Y;
        mNear = columns.W + columns.Z;
        mFar = columns.W - columns.Z;
    }

    /// <summary>False only when the box is wholly outside; a box just beyond a corner may still pass.</summary>
    public bool Touches(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1);
        var extents = new Vector4(bounds.Extents, 0);
        return Reaches(mLeft) && Reaches(mRight) && Reaches(mBottom) && Reaches(mTop) && Reaches(mNear) && Reaches(mFar);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
