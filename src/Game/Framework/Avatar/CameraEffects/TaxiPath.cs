namespace ZUVoriv.Avatar;

/// <summary>A straight lane from a start to an end.</summary>
public sealed class TaxiPath
{
    public Vector3 mStartPos;
    public Vector3 mEndPos;
    public Vector3 mDirection;

    public TaxiPath(Vector3 start, Vector3 end)
    {
        (mStartPos, mEndPos) = (start, end);
        Vector3 along = end - start;
        mDirection = along.LengthSquared() > 0 ? Vector3.Normalize(along) : Vector3.Zero;
    }

    public Vector3 pStartPos => mStartPos;

    public Vector3 pEndPos => mEndPos;

    public Vector3 pDirection => mDirection;

    private float Length => Vector3.Distance(mStartPos, mEndPos);

    /// <summary>The point of the lane nearest to a position; clamped, it never lies past either end.</summary>
    public Vector3 GetNearestPos(Vector3 inPos, bool inClampToPath)
    {
        float t = Vector3.Dot(inPos - mStartPos, mDirection);
        if (inClampToPath)
        {
            t = Math.Clamp(t, 0, Length);
        }

        return mStartPos + mDirection * t;
    }

    public bool ReachedEnd(Vector3 inPos) => Vector3.Dot(inPos - mStartPos, mDirection) > Length;
}
