namespace ZUVoriv;

/// <summary>A control point of a spline.</summary>
public class SplineNode
{
    public Vector3 mPoint;
    public Quaternion mQuat;

    /// <summary>The curve's parameter here. The first node of a loop carries the closing time, 1.</summary>
    public float mTime;

    /// <summary>1 over the parameter span of the segment that starts here.</summary>
    public float mTimeFactor;

    /// <summary>Arc length from the start.</summary>
    public float mDistance;
}
