namespace ZUVoriv;

/// <summary>Moves its object along a spline by arc length.</summary>
public class SplineControl : Component
{
    /// <summary>Its children, in the order of their names, are the control points.</summary>
    public Transform? SplineObject;

    /// <summary>The time of each control point, from 0 to 1, when the speed is not constant. Even when left out.</summary>
    public float[]? ControlTime;
    public bool Looping;
    public bool ConstantSpeed = true;

    /// <summary>Faces along the curve, not as the control points do.</summary>
    public bool AlignTangent;

    /// <summary>Distance along the spline.</summary>
    public float CurrentPos;

    /// <summary>Distance a second; negative goes backwards.</summary>
    public float Speed;

    /// <summary>Turns only a share of the way, the smooth factor, in each frame.</summary>
    public bool SmoothMovement = true;
    public float SmoothFactor = 0.1f;

    /// <summary>Stands on the ground found by a ray that starts this high above the path and is this long.</summary>
    public bool GroundCheck;
    public float GroundCheckStartHeight = 2;
    public float GroundCheckDist = 20;
    public bool FlipDirOnBackward = true;

    /// <summary>The spline lies in the parent's space.</summary>
    public bool IsLocal;

    [Runtime]
    public float LinearLength;

    [Runtime]
    public Spline? mSpline;

    [Runtime]
    public bool mEndReached;

    public static void SortTransformsByName(ref Transform[] t) =>
        t = [.. t.OrderBy(point => point.Name, StringComparer.InvariantCulture)];

    public static void ValidateVector(ref Vector3 ioVec)
    {
        if (float.IsInfinity(ioVec.X) || float.IsInfinity(ioVec.Y) || float.IsInfinity(ioVec.Z))
        {
            ioVec = Vector3.Clamp(ioVec, new Vector3(float.MinValue), new Vector3(float.MaxValue));
            string text = FormattableString.Invariant($"({ioVec.X:F1}, {ioVec.Y:F1}, {ioVec.Z:F1})");
            VTDebug.Log("~~~~~~~~~~~~~~~~~~~~~~~~ Vector modified to eliminate infinity references: " + text, 200);
        }
    }

    /// <summary>Builds the spline from the control points, keeping the distance travelled.</summary>
    public void ResetSpline()
    {
        if (SplineObject == null || SplineObject.ChildCount == 0)
        {
            return;
        }

        Transform[] points = [.. SplineObject.Children];
        SortTransformsByName(ref points);
        mSpline = new Spline(points.Length, Looping, ConstantSpeed, AlignTangent, hasQ: true);
        for (int i = 0; i < points.Length; i++)
        {
            float time = i < ControlTime?.Length ? ControlTime[i] : Spline.EvenTime(i, points.Length, Looping);
            mSpline.SetControlPoint(i, points[i].Position, points[i].Rotation, time);
        }

        mSpline.RecalculateSpline();
        mEndReached = false;
        LinearLength = mSpline.mLinearLength;
    }

    public virtual void SetSpline(Spline? sp)
    {
        mSpline = sp;
        CurrentPos = 0;
        mEndReached = false;
        LinearLength = sp?.mLinearLength ?? 0;
    }

    public void ResetSplinePosition()
    {
        BuildSplineIfMissing();
        SetPosOnSpline(0);
    }

    public virtual void SetPosOnSpline(float p)
    {
        CurrentPos = p;
        if (mSpline is not { mNumNodes: > 1 })
        {
            return;
        }

        CurrentPos = mSpline.GetPosQuatByDist(p, out Vector3 position, out Quaternion rotation);
        TurnTo(rotation, splineTurns: mSpline.mHasQ || mSpline.mAlignTangent);
        if (IsLocal && Transform.Parent != null)
        {
            position = Transform.Parent.TransformPoint(position);
        }

        position = GroundCheck ? OnGround(position) : position;
        ValidateVector(ref position);
        Transform.Position = position;
    }

    /// <summary>True once the follower has run past an end of an open spline.</summary>
    public bool MoveOnSpline(float dist)
    {
        if (mSpline == null)
        {
            return false;
        }

        float length = mSpline.mLinearLength;
        float position = CurrentPos + dist;
        bool pastAnEnd = dist > 0 ? position >= length : position <= 0;
        if (pastAnEnd && Looping && length > 0)
        {
            position = dist > 0 ? position % length : position % length + length;
        }

        mEndReached |= pastAnEnd && !Looping;
        SetPosOnSpline(position);
        return mEndReached;
    }

    protected override void OnStart() => BuildSplineIfMissing();

    protected override void OnUpdate()
    {
        if (Speed != 0)
        {
            MoveOnSpline(Time.Delta * Speed);
        }
        else if (mSpline != null)
        {
            mEndReached = false;
        }
    }

    private void BuildSplineIfMissing()
    {
        if (mSpline == null)
        {
            ResetSpline();
        }
    }

    private void TurnTo(Quaternion rotation, bool splineTurns)
    {
        if (!SmoothMovement && !splineTurns)
        {
            return;
        }

        if (Speed < 0 && FlipDirOnBackward && splineTurns)
        {
            rotation = Quaternion.Euler(rotation.EulerAngles + new Vector3(0, 180, 0));
        }

        float share = SmoothMovement ? SmoothFactor : 1;
        if (IsLocal)
        {
            Transform.LocalRotation = Quaternion.SlerpClamped(Transform.LocalRotation, rotation, share);
        }
        else
        {
            Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, rotation, share);
        }
    }

    /// <summary>Over a gap in the ground the follower keeps the path's own height.</summary>
    private Vector3 OnGround(Vector3 position)
    {
        Vector3 above = position + Vector3.Up * GroundCheckStartHeight;
        Collider? ground = Util.GetGroundHeight(above, GroundCheckDist, out float height);
        return ground != null ? position.WithY(height) : position;
    }
}
