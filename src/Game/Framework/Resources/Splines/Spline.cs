namespace ZUVoriv;

/// <summary>A uniform Catmull-Rom curve, open or looping, whose parameter runs from 0 to 1.</summary>
public partial class Spline
{
    public SplineNode[] mNodes;

    /// <summary>The nodes in use; the array may hold more.</summary>
    public int mNumNodes;
    public float mLinearLength;
    public bool mLooping;

    /// <summary>The nodes' times follow from their arc lengths.</summary>
    public bool mConstSpeed;

    /// <summary>Rotations face along the curve.</summary>
    public bool mAlignTangent;

    /// <summary>Rotations are blended from the nodes' own.</summary>
    public bool mHasQ;
    public int mNumSample = 3000;

    public Spline(int numCtrolPts, bool looping, bool constSpeed, bool alignTangent, bool hasQ)
    {
        mNodes = NewNodes(numCtrolPts);
        mNumNodes = numCtrolPts;
        (mLooping, mConstSpeed, mAlignTangent, mHasQ) = (looping, constSpeed, alignTangent, hasQ);
    }

    public Spline(
        Vector3[] ctrlPoints, Quaternion[]? ctrlQuats, float[]? ctrlTimes, bool looping, bool constSpeed, bool alignTangent)
        : this(ctrlPoints.Length, looping, constSpeed, alignTangent, hasQ: ctrlQuats is { Length: > 0 })
    {
        for (int i = 0; i < mNumNodes; i++)
        {
            Quaternion rotation = i < ctrlQuats?.Length ? ctrlQuats[i] : Quaternion.Identity;
            SetControlPoint(i, ctrlPoints[i], rotation, i < ctrlTimes?.Length ? ctrlTimes[i] : 0);
        }

        RecalculateSpline();
    }

    /// <summary>The time of a node among evenly timed ones.</summary>
    public static float EvenTime(int index, int count, bool looping) =>
        looping ? index == 0 ? 1 : (float)index / count : (float)index / Math.Max(count - 1, 1);

    public static Quaternion CalculateQuat(Quaternion q1, Quaternion q2, float t) => Quaternion.SlerpClamped(q1, q2, t);

    public void SetControlPoint(int idx, Vector3 cpoint, Quaternion cqut, float t) =>
        mNodes[idx] = new SplineNode { mPoint = cpoint, mQuat = cqut, mTime = t };

    public void RecalculateSpline()
    {
        for (int i = 0; mConstSpeed && i < mNumNodes; i++)
        {
            mNodes[i].mTime = EvenTime(i, mNumNodes, mLooping);
        }

        CalculateTimeFactors();
        CalculateLinearLength(mNumSample, mConstSpeed);
    }

    /// <summary>Measures the curve by sampling it, and optionally re-times the nodes by their distances.</summary>
    public void CalculateLinearLength(int ns, bool normalizetime)
    {
        mLinearLength = 0;
        if (mNumNodes < 2)
        {
            return;
        }

        MeasureNodes(ns);
        mNodes[0].mTime = mLooping ? 1 : 0;
        mNodes[0].mDistance = mLooping ? mLinearLength : 0;
        if (!mLooping)
        {
            mNodes[mNumNodes - 1].mDistance = mLinearLength;
        }

        if (normalizetime && mLinearLength > 0)
        {
            for (int i = 1; i < mNumNodes; i++)
            {
                mNodes[i].mTime = mNodes[i].mDistance / mLinearLength;
            }

            CalculateTimeFactors();
        }
    }

    /// <summary>Returns the distance, clamped to the curve.</summary>
    public float GetPosQuatByDist(float d, out Vector3 pos, out Quaternion quat) =>
        GetPosQuatByTime(mLinearLength > 0 ? d / mLinearLength : 0, out pos, out quat) * mLinearLength;

    /// <summary>Returns the parameter, clamped. Where no segment covers it, the pose is the origin's.</summary>
    public float GetPosQuatByTime(float t, out Vector3 pos, out Quaternion quat)
    {
        t = Maths.Clamp01(t);
        bool found = GetSectionTimeInfo(t, out float rt, out int n1, out int n2);
        pos = found ? Calculate3D(n1, n2, rt) : Vector3.Zero;
        quat = found && mHasQ ? CalculateQuat(mNodes[n1].mQuat, mNodes[n2].mQuat, rt) : Quaternion.Identity;
        if (mAlignTangent && TangentAt(t, pos) is var tangent && tangent.Length() > 0.001f)
        {
            quat = Quaternion.LookRotation(tangent.Normalized);
        }

        return t;
    }

    /// <summary>Finds the segment, from node n1 to node n2, that covers a parameter, and how far along it that lies.</summary>
    public bool GetSectionTimeInfo(float t, out float rt, out int n1, out int n2)
    {
        int segments = mNumNodes < 2 ? 0 : mLooping ? mNumNodes : mNumNodes - 1;
        for (n1 = 0; n1 < segments; n1++)
        {
            n2 = (n1 + 1) % mNumNodes;
            if (t <= mNodes[n2].mTime)
            {
                rt = (t - StartTime(n1)) * mNodes[n1].mTimeFactor;
                return true;
            }
        }

        (rt, n1, n2) = (0, 0, 0);
        return false;
    }

    public Vector3 Calculate3D(int n1, int n2, float t)
    {
        Vector3 p1 = mNodes[n1].mPoint;
        Vector3 p2 = mNodes[n2].mPoint;
        Vector3 m1 = (p2 - PointAt(n1 - 1)) / 2;
        Vector3 m2 = (PointAt(n2 + 1) - p1) / 2;
        float square = t * t;
        float cube = square * t;
        return p1 * (2 * cube - 3 * square + 1) + p2 * (3 * square - 2 * cube)
            + m1 * (cube - 2 * square + t) + m2 * (cube - square);
    }

    /// <summary>Stores in each node the rotation that faces along the curve there, and uses those from now on.</summary>
    public void GenerateTangents()
    {
        (mAlignTangent, mHasQ) = (true, false);
        for (int i = 0; i < mNumNodes; i++)
        {
            GetPosQuatByTime(mNodes[i].mTime, out _, out mNodes[i].mQuat);
        }

        (mAlignTangent, mHasQ) = (false, true);
    }

    private static SplineNode[] NewNodes(int count) => [.. Enumerable.Range(0, count).Select(_ => new SplineNode())];

    private float StartTime(int node) => node == 0 && mLooping ? 0 : mNodes[node].mTime;

    private Vector3 PointAt(int node) =>
        mNodes[mLooping ? (node + mNumNodes) % mNumNodes : Math.Clamp(node, 0, mNumNodes - 1)].mPoint;

    private Vector3? PositionAt(float t) =>
        GetSectionTimeInfo(t, out float rt, out int n1, out int n2) ? Calculate3D(n1, n2, rt) : null;

    /// <summary>Looks about one unit ahead, or near the end as far behind.</summary>
    private Vector3 TangentAt(float t, Vector3 position)
    {
        float step = mLinearLength >= 1 ? 1 / mLinearLength : 0.02f;
        Vector3? tangent = t + step > 1 ? position - PositionAt(Math.Max(t - step, 0)) : PositionAt(t + step) - position;
        return tangent ?? Vector3.Zero;
    }

    private void CalculateTimeFactors()
    {
        for (int i = 0; i < mNumNodes; i++)
        {
            float span = mNodes[(i + 1) % mNumNodes].mTime - StartTime(i);
            mNodes[i].mTimeFactor = span > 0 ? 1 / span : 0;
        }
    }

    private void MeasureNodes(int samples)
    {
        Vector3 previous = mNodes[0].mPoint;
        int nextNode = 1;
        for (int sample = 1; sample <= samples; sample++)
        {
            float t = (float)sample / samples;
            Vector3 position = PositionAt(t) ?? previous;
            mLinearLength += Vector3.Distance(previous, position);
            previous = position;
            while (nextNode < mNumNodes && t >= mNodes[nextNode].mTime)
            {
                mNodes[nextNode++].mDistance = mLinearLength;
            }
        }
    }
}
