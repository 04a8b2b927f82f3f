using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Rendering;

/// <summary>
/// Leaves a ribbon behind its object as it moves, turned towards the camera: each point fades along the ribbon from
/// the start colour and width to the end ones, and is gone once it is <see cref="Time"/> seconds old.
/// </summary>
public sealed class TrailRenderer : FlatRenderer
{
    /// <summary>Seconds a point of the ribbon lasts.</summary>
    public float Time = 1;
    public float StartWidth = 0.2f;
    public float EndWidth;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White with { A = 0 };

    /// <summary>How far the object moves before the ribbon takes a new point.</summary>
    public float MinVertexDistance = 0.1f;

    /// <summary>Whether it takes new points. The ribbon it has left fades all the same.</summary>
    public bool Emitting = true;

    private readonly List<(Vector3 Point, float Born)> mPoints = [];

    /// <summary>The points of the ribbon in the world, the oldest first; the object itself is the last.</summary>
    public int PointCount => mPoints.Count;

    public override Bounds Bounds => LocalBounds;

    /// <summary>In the world, as its points are.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            Span<(Vector3 Point, float Born)> points = CollectionsMarshal.AsSpan(mPoints);
            if (points.IsEmpty)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            Bounds around = new(points[0].Point, Vector3.Zero);
            foreach ((Vector3 point, _) in points)
            {
                around = around.Including(point);
            }

            return new Bounds(around.Center, around.Size + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    public Vector3 GetPosition(int index) => mPoints[index].Point;

    /// <summary>How far along its life a point is, from 0 when it was laid to 1 when it goes.</summary>
    public float AgeOf(int index) => Time > 0 ? Math.Clamp((Engine.Time.Now - mPoints[index].Born) / Time, 0, 1) : 1;

    /// <summary>Forgets the ribbon, as after a jump that it should not streak across.</summary>
    public void Clear() => mPoints.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        float now = Engine.Time.Now;
        int gone = 0;
        while (gone < mPoints.Count && now - mPoints[gone].Born >= Time)
        {
            gone++;
        }

        mPoints.RemoveRange(0, gone);
        if (Emitting)
        {
            Follow(Transform.Position, now);
        }
    }

    // The newest point rides with the object until it has gone far enough from the one before to be left behind.
    private void Follow(Vector3 position, float now)
    {
        if (mPoints.Count < 2 || Vector3.Distance(mPoints[^2].Point, position) >= MinVertexDistance)
        {
            mPoints.Add((position, now));
        }
        else
        {
            mPoints[^1] = (position, mPoints[^1].Born);
        }
    }
}
