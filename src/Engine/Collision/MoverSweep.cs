namespace WildQuarters.Engine.Collision;

/// <summary>
/// One mover's moves: up by the step height, across, and down again, each sliding along what it meets, and then out
/// of anything that has moved into the mover. The capsule is swept as a row of spheres along its spine.
/// </summary>
internal sealed class MoverSweep
{
    /// <summary>Kept between the mover and what it touches, so that the next move starts outside.</summary>
    private const float Gap = 0.005f;
    private const float Least = 1e-5f;
    private const int Slides = 4;
    private const int Clearings = 3;
    private const float Upright = 0.9999f;

    /// <summary>A normal that faces down more than this belongs to a ceiling.</summary>
    private const float CeilingFacing = -0.1f;

    /// <summary>How far above a slanting touch the face under it is looked for.</summary>
    private const float SurfaceProbe = 0.05f;

    private readonly List<Collider> mNear = [];
    private readonly List<MoverHit> mHits = [];
    private readonly List<MoverHit> mReporting = [];
    private CharacterMover mMover = null!;
    private float mRadius;
    private float mHalfSpine;
    private Vector3 mMiddleOffset;
    private float mLeastGroundFacing;
    private int mSpheres;
    private MoveFlags mFlags;
    private float mFeet;
    private bool mLanded;

    private enum Pass
    {
        Up,
        Across,
        Down,
    }

    public MoveFlags Move(CharacterMover mover, Vector3 displacement)
    {
        Prepare(mover, displacement);
        Vector3 start = mover.Transform.Position;
        mFeet = start.Y + mMiddleOffset.Y - mHalfSpine - mRadius;
        Vector3 across = displacement with { Y = 0 };
        float lift = across.LengthSquared() > Least * Least && mover.IsGrounded ? mover.StepOffset : 0;
        Vector3 end = Walk(start, displacement.Y, across, lift);

        // A step's lift must not carry the mover up ground too steep to stand on.
        if (lift > 0 && !mLanded && end.Y > start.Y + Least)
        {
            mHits.Clear();
            end = Walk(start, displacement.Y, across, 0);
        }

        end = Clear(end);
        mover.Transform.Position = end;
        return mFlags;
    }

    /// <summary>Tells the mover's listeners of each collider touched, once each, after the move is over.</summary>
    public void Report(CharacterMover mover, Action<MoverHit>? listeners)
    {
        if (mHits.Count == 0)
        {
            return;
        }

        // A listener may move again, which fills the list afresh.
        List<MoverHit> hits = mReporting.Count == 0 ? mReporting : [];
        hits.AddRange(mHits);
        mHits.Clear();
        IReadOnlyList<Component> parts = mover.SceneObject.Components;
        foreach (MoverHit hit in hits)
        {
            listeners?.Invoke(hit);
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is IMoverHitHandler handler)
                {
                    handler.OnMoverHit(hit);
                }
            }
        }

        hits.Clear();
    }

    private void Prepare(CharacterMover mover, Vector3 displacement)
    {
        mMover = mover;
        mRadius = mover.Reach;
        mHalfSpine = mover.HalfSpine;
        mMiddleOffset = mover.MiddleOffset;
        mSpheres = mHalfSpine > 0 ? (int)MathF.Ceiling(2 * mHalfSpine / mRadius) + 1 : 1;
        mLeastGroundFacing = MathF.Cos(mover.SlopeLimit * MathF.PI / 180) - 1e-3f;
        mHits.Clear();
        float reach = displacement.Length() + mover.StepOffset + Gap * 4;
        Extent around = mover.ShapeAt(mover.Transform.Position).Extent.Grown(reach);
        mNear.Clear();
        foreach (Collider other in ColliderIndex.Current.Near(around))
        {
            if (mover.Blocks(other))
            {
                mNear.Add(other);
            }
        }
    }

    private Vector3 Walk(Vector3 start, float rise, Vector3 across, float lift)
    {
        mFlags = MoveFlags.None;
        mLanded = false;
        Vector3 at = Slide(start, Vector3.UnitY * (MathF.Max(rise, 0) + lift), Pass.Up);
        float lifted = MathF.Max(at.Y - start.Y - MathF.Max(rise, 0), 0);
        at = Slide(at, across, Pass.Across);
        return Slide(at, -Vector3.UnitY * (MathF.Max(-rise, 0) + lifted), Pass.Down);
    }

    private Vector3 Slide(Vector3 at, Vector3 move, Pass pass)
    {
        Vector3 intended = move;
        for (int slide = 0; slide < Slides && move.Length() is > Least and float length; slide++)
        {
            Vector3 direction = move / length;
            if (!Cast(at, direction, length, out float travelled, out Collider? other, out Vector3 normal, out Vector3 point))
            {
                return at + move;
            }

            at += direction * MathF.Max(travelled - Gap, 0);
            bool isGround = IsGround(normal) || (pass == Pass.Down && IsStep(other!, point, normal));
            Note(other!, point, normal, direction, length, isGround);
            if (pass == Pass.Up || (pass == Pass.Down && isGround))
            {
                mLanded |= pass == Pass.Down;
                return at;
            }

            // Ground too steep to stand on is a wall to a walk across it, and a slide down it to a fall.
            Vector3 wall = pass == Pass.Across && !isGround && (normal with { Y = 0 }).Length() is > Least and float flat
                ? (normal with { Y = 0 }) / flat
                : normal;
            move *= 1 - MathF.Max(travelled - Gap, 0) / length;
            move -= wall * Vector3.Dot(move, wall);
            if (Vector3.Dot(move, intended) <= 0)
            {
                break;
            }
        }

        return at;
    }

    /// <summary>Pushes the mover out of whatever it overlaps, as when a platform rises into it.</summary>
    private Vector3 Clear(Vector3 at)
    {
        for (int round = 0; round < Clearings; round++)
        {
            bool moved = false;
            foreach (Collider other in mNear)
            {
                Shape shape = mMover.ShapeAt(at);
                if (!shape.Extent.Touches(other.Shape.Extent))
                {
                    continue;
                }

                float depth = shape.Penetration(other.Shape, out Vector3 way);
                if (depth > 0 && shape.Overlaps(other.Shape))
                {
                    at += way * (depth + Gap);
                    Note(other, shape.Furthest(-way), way, way, depth, IsGround(way));
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return at;
    }

    private bool Cast(
        Vector3 at, Vector3 direction, float reach, out float travelled, out Collider? hit, out Vector3 normal, out Vector3 point)
    {
        (travelled, hit, normal, point) = (reach + Gap, null, Vector3.Zero, Vector3.Zero);
        Vector3 bottom = at + mMiddleOffset - Vector3.UnitY * mHalfSpine;
        float spacing = mSpheres > 1 ? 2 * mHalfSpine / (mSpheres - 1) : 0;

        // Straight up or down, only the leading end can meet something that it does not already touch.
        (int first, int last) = direction.Y > Upright ? (mSpheres - 1, mSpheres - 1)
            : direction.Y < -Upright ? (0, 0)
            : (0, mSpheres - 1);
        Extent swept = mMover.ShapeAt(at).Extent.Joined(mMover.ShapeAt(at + direction * reach).Extent).Grown(Gap);
        foreach (Collider other in mNear)
        {
            Shape shape = other.Shape;
            if (!swept.Touches(shape.Extent))
            {
                continue;
            }

            for (int i = first; i <= last; i++)
            {
                Vector3 center = bottom + Vector3.UnitY * (spacing * i);
                if (shape.Sweep(center, direction, mRadius, travelled, out float distance, out Vector3 facing) && distance < travelled)
                {
                    (travelled, hit, normal) = (distance, other, facing);
                    point = center + direction * distance - facing * mRadius;
                }
            }
        }

        return hit is not null;
    }

    /// <summary>
    /// Whether a slanting touch, on the way down, is the edge of a step up that the mover can stand on. The rounded
    /// bottom meets such an edge at a slant, but what counts is the face under it, and that it is no higher than a step.
    /// </summary>
    private bool IsStep(Collider other, Vector3 point, Vector3 normal)
    {
        if (normal.Y <= 0 || point.Y <= mFeet + Gap || point.Y > mFeet + mMover.StepOffset + Gap)
        {
            return false;
        }

        Vector3 inwards = -(normal with { Y = 0 });
        var probe = new Ray(point + Vector3.UnitY * SurfaceProbe + inwards * (SurfaceProbe / 4), -Vector3.UnitY);
        return other.CastRay(probe, out RayHit below, SurfaceProbe * 2) && IsGround(below.Normal);
    }

    private void Note(Collider other, Vector3 point, Vector3 normal, Vector3 direction, float length, bool isGround)
    {
        mFlags |= isGround ? MoveFlags.Below : normal.Y < CeilingFacing ? MoveFlags.Above : MoveFlags.Sides;
        for (int i = 0; i < mHits.Count; i++)
        {
            if (mHits[i].Collider == other)
            {
                return;
            }
        }

        mHits.Add(new MoverHit(mMover, other, point, normal, direction, length));
    }

    private bool IsGround(Vector3 normal) => normal.Y >= mLeastGroundFacing;
}
