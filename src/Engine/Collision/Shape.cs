namespace WildQuarters.Engine.Collision;

/// <summary>A convex solid in world space. Every query is built on its signed distance.</summary>
internal readonly record struct Shape(ShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 HalfSize)
{
    /// <summary>A gap this small counts as touching.</summary>
    public const float Skin = 1e-4f;

    private const float SixthOfTurn = MathF.PI / 3;
    private const float HexInnerRatio = 0.8660254f;
    private const int MostSteps = 32;

    public Extent Extent
    {
        get
        {
            Vector3 reach = Kind == ShapeKind.Capsule
                ? Vector3.Abs(HalfSpine) + new Vector3(HalfSize.X)
                : Vector3.Abs(ToWorld(Vector3.UnitX)) * HalfSize.X
                    + Vector3.Abs(ToWorld(Vector3.UnitY)) * HalfSize.Y
                    + Vector3.Abs(ToWorld(Vector3.UnitZ)) * HalfSize.Z;
            return new Extent(Center - reach, Center + reach);
        }
    }

    /// <summary>The radius of the largest sphere about the centre that fits inside.</summary>
    public float InnerRadius => MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    private Vector3 HalfSpine => ToWorld(Vector3.UnitY) * (HalfSize.Y - HalfSize.X);

    public static Shape Box(Transform owner, Vector3 center, Vector3 size) =>
        new(ShapeKind.Box, owner.TransformPoint(center), owner.Rotation, Vector3.Abs(size * owner.WorldScale) / 2);

    public static Shape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Capsule, center, Quaternion.Identity, new Vector3(radius));

    /// <summary>The capsule whose rounded ends are centred on the two points.</summary>
    public static Shape Capsule(Vector3 start, Vector3 end, float radius)
    {
        Vector3 spine = end.Y >= start.Y ? end - start : start - end;
        float length = spine.Length();
        Quaternion rotation = length < Skin
            ? Quaternion.Identity
            : Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, spine), length + spine.Y));
        return new Shape(ShapeKind.Capsule, (start + end) * 0.5f, rotation, new Vector3(radius, length / 2 + radius, radius));
    }

    /// <summary>An upright hexagon with corners on its Z axis, <paramref name="radius"/> from the centre.</summary>
    public static Shape HexPrism(Vector3 center, Quaternion rotation, float radius, float height) =>
        new(ShapeKind.HexPrism, center, rotation, new Vector3(radius * HexInnerRatio, height / 2, radius));

    /// <summary>How far the point is outside (negative inside), and the outward normal of the nearest surface.</summary>
    public float DistanceTo(Vector3 point, out Vector3 normal)
    {
        Vector3 local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        float distance = Kind switch
        {
            ShapeKind.Box => BoxDistance(local, out normal),
            ShapeKind.Capsule => CapsuleDistance(local, out normal),
            _ => HexDistance(local, out normal),
        };
        normal = ToWorld(normal);
        return distance;
    }

    /// <summary>The nearest point of the solid, which is the point itself when that is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        float distance = DistanceTo(point, out Vector3 normal);
        return distance <= 0 ? point : point - normal * distance;
    }

    /// <summary>Moves a sphere (radius 0: a ray) until it touches. One that starts inside passes out unhindered.</summary>
    public bool Sweep(Vector3 origin, Vector3 direction, float radius, float reach, out float travelled, out Vector3 normal)
    {
        travelled = 0;
        float gap = DistanceTo(origin, out normal) - radius;
        if (gap < -Skin)
        {
            return false;
        }

        // A convex solid lies wholly behind its tangent plane, so it is safe to jump straight to that plane.
        for (int step = 0; step < MostSteps; step++)
        {
            float closing = -Vector3.Dot(direction, normal);
            if (closing <= 1e-6f)
            {
                return false;
            }

            travelled += MathF.Max(gap, 0) / closing;
            if (travelled > reach)
            {
                return false;
            }

            gap = DistanceTo(origin + direction * travelled, out Vector3 nearest) - radius;
            bool touching = gap <= Skin + travelled * 1e-6f;
            normal = touching && Vector3.Dot(direction, nearest) >= 0 ? normal : nearest;
            if (touching)
            {
                return true;
            }
        }

        return false;
    }

    public bool Overlaps(in Shape other)
    {
        if (Kind == ShapeKind.Capsule || other.Kind == ShapeKind.Capsule)
        {
            return Penetration(other, out _) > 0;
        }

        // Stepping from each solid to the nearest point of the other closes in on a shared point, if there is one.
        Vector3 point = Center;
        for (int step = 0; step < MostSteps; step++)
        {
            Vector3 theirs = other.ClosestPoint(point);
            point = ClosestPoint(theirs);
            if (Vector3.DistanceSquared(point, theirs) <= Skin * Skin)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far this solid must move along <paramref name="way"/> to clear the other; negative when apart.</summary>
    public float Penetration(in Shape other, out Vector3 way)
    {
        if (Kind == ShapeKind.Capsule)
        {
            return HalfSize.X - other.DistanceTo(SpinePointNearest(other), out way);
        }

        if (other.Kind == ShapeKind.Capsule)
        {
            float depth = other.Penetration(this, out way);
            way = -way;
            return depth;
        }

        float centerGap = other.DistanceTo(Center, out way);
        return Vector3.Dot(Center - Furthest(-way), way) - centerGap;
    }

    /// <summary>The point of the solid that lies furthest along a unit direction. A prism answers as its box.</summary>
    public Vector3 Furthest(Vector3 direction)
    {
        if (Kind == ShapeKind.Capsule)
        {
            return Center + HalfSpine * MathF.Sign(Vector3.Dot(HalfSpine, direction)) + direction * HalfSize.X;
        }

        return Center + ToWorld(Vector3.CopySign(HalfSize, Vector3.Transform(direction, Quaternion.Conjugate(Rotation))));
    }

    /// <summary>One of the eight corners of the solid's own box.</summary>
    public Vector3 Corner(int index) => Center + ToWorld(HalfSize * new Vector3(
        (index & 1) == 0 ? -1 : 1, (index & 2) == 0 ? -1 : 1, (index & 4) == 0 ? -1 : 1));

    private Vector3 ToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    // Distance to a convex solid has a single valley along a line, so halving by its slope finds the bottom.
    private Vector3 SpinePointNearest(in Shape other)
    {
        Vector3 spine = HalfSpine;
        float along = 0;
        for (float step = 0.5f; step > 1e-4f && spine != Vector3.Zero; step /= 2)
        {
            other.DistanceTo(Center + spine * along, out Vector3 normal);
            along -= MathF.Sign(Vector3.Dot(normal, spine)) * step;
        }

        return Center + spine * along;
    }

    private float BoxDistance(Vector3 point, out Vector3 normal)
    {
        float distance = CornerDistance(Vector3.Abs(point) - HalfSize, out normal);
        normal = Vector3.CopySign(normal, point);
        return distance;
    }

    private float CapsuleDistance(Vector3 point, out Vector3 normal)
    {
        float halfSpine = MathF.Max(HalfSize.Y - HalfSize.X, 0);
        point.Y -= Math.Clamp(point.Y, -halfSpine, halfSpine);
        float length = point.Length();
        normal = length > 0 ? point / length : Vector3.UnitX;
        return length - HalfSize.X;
    }

    private float HexDistance(Vector3 point, out Vector3 normal)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Round(MathF.Atan2(point.Z, point.X) / SixthOfTurn) * SixthOfTurn);
        var outward = new Vector3(cos, 0, sin);
        var sideways = new Vector3(-sin, 0, cos);
        float beyondSide = Vector3.Dot(point, outward) - HalfSize.X;
        float along = Vector3.Dot(point, sideways);
        float beyondCorner = beyondSide > 0 ? MathF.Abs(along) - HalfSize.Z / 2 : float.MinValue;

        var beyond = new Vector3(beyondSide, MathF.Abs(point.Y) - HalfSize.Y, beyondCorner);
        float distance = CornerDistance(beyond, out Vector3 way);
        normal = outward * way.X + Vector3.UnitY * MathF.CopySign(way.Y, point.Y) + sideways * MathF.CopySign(way.Z, along);
        return distance;
    }

    /// <summary>Signed distance to the region behind three perpendicular faces, given how far beyond each a point is.</summary>
    private static float CornerDistance(Vector3 beyond, out Vector3 normal)
    {
        Vector3 outside = Vector3.Max(beyond, Vector3.Zero);
        float distance = outside.Length();
        if (distance > 0)
        {
            normal = outside / distance;
            return distance;
        }

        distance = MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
        normal = distance == beyond.Y ? Vector3.UnitY : distance == beyond.X ? Vector3.UnitX : Vector3.UnitZ;
        return distance;
    }
}
