/*
 * Steps a rigid body against the colliders around it. Step first finds contacts and lifts the body
 * out of any overlap, then changes its velocity and spin with impulses at the contact points, and
 * only then turns and moves it. mPoints holds the points of the current step, while mTouching and
 * mTouchedBefore show which touches are new. New contacts gather in mNewContacts until
 * ReportNewContacts tells both sides. An instance remembers touches between steps, so use one for
 * each body.
 */
namespace WildQuarters.Engine.Collision;

/// <summary>Moves one body through a step, and pushes it off the solid colliders that it meets.</summary>
internal sealed class ContactSolver
{
    private const float ContactGap = 0.002f;
    private const float LeastBounceSpeed = 1;
    private const int Passes = 8;
    private const int BoxCorners = 8;

    private readonly List<Contact> mPoints = [];
    private readonly List<Contact> mNewContacts = [];
    private List<Collider> mTouching = [];
    private List<Collider> mTouchedBefore = [];

    /// <summary>
    /// Reads the touches of the last step, so a caller can notice that something the body met is
    /// gone or switched off.
    /// </summary>
    public bool HasLostSupport => mTouching.Exists(static other => other == null || !other.IsActiveAndEnabled);

    public void Step(RigidBody body, Collider own, float seconds)
    {
        // Resting contacts cancel gravity before the move; a new one stops the move, and is answered next step.
        Shape shape = own.Shape;
        FindContacts(own);
        // A push at one point changes the speed at the others, so the points are gone over
        // repeatedly to settle.
        for (int pass = 0; pass < Passes; pass++)
        {
            foreach (Contact point in mPoints)
            {
                Rebound(body, shape, point);
            }
        }

        // The shape is read afresh, because FindContacts may have moved the body.
        Turn(body.Transform, own.Shape.Center, body.Spin * seconds);
        body.Transform.Position += ClearTravel(own, body.Velocity * seconds);
    }

    public void ReportNewContacts(Collider own)
    {
        foreach (Contact contact in mNewContacts)
        {
            Tell(own, contact);
            Tell(contact.Other, new Contact(own, contact.Point, -contact.Normal));
        }

        mNewContacts.Clear();
    }

    private static void Tell(Collider listener, Contact contact)
    {
        foreach (IContactHandler handler in listener.GetComponents<IContactHandler>())
        {
            handler.OnContact(contact);
        }
    }

    private static bool Blocks(Collider other, Collider own) =>
        !other.IsTrigger && other is not CharacterMover { DetectCollisions: false } && !other.Transform.IsChildOf(own.Transform);

    /// <summary>Sweeps the body's inner sphere, so that however fast it flies its centre never passes into anything.</summary>
    private static Vector3 ClearTravel(Collider own, Vector3 travel)
    {
        Shape shape = own.Shape;
        float distance = travel.Length();
        float radius = shape.InnerRadius / 2;
        // With an inner radius of 0.5 the swept sphere's is 0.25, and moves up to 0.125 skip the
        // sweep. Zero travel leaves here too, before the division by distance.
        if (distance <= radius / 2)
        {
            return travel;
        }

        var ray = new Ray(shape.Center, travel / distance);
        foreach (Collider other in ColliderIndex.Current.Near(new SweepProbe(ray.Origin, ray.Direction, radius, distance)))
        {
            if (Blocks(other, own) && other.Sweep(ray, radius, distance, out RayHit hit))
            {
                // Shortens the reach of the sweeps that follow, so the nearest hit decides.
                distance = hit.Distance;
            }
        }

        return ray.Direction * distance;
    }

    private static void Turn(Transform body, Vector3 center, Vector3 turn)
    {
        float angle = turn.Length();
        if (angle > 1e-6f)
        {
            var rotation = Quaternion.CreateFromAxisAngle(turn / angle, angle);
            // Swings the origin around the shape's centre, so the centre stays in place when the
            // origin lies elsewhere.
            body.Position = center + Vector3.Transform(body.Position - center, rotation);
            body.Rotation = Quaternion.Normalize(rotation * body.Rotation);
        }
    }

    private void FindContacts(Collider own)
    {
        (mTouchedBefore, mTouching) = (mTouching, mTouchedBefore);
        mTouching.Clear();
        mPoints.Clear();
        Shape shape = own.Shape;
        foreach (Collider other in ColliderIndex.Current.Near(shape.Extent.Grown(ContactGap)))
        {
            if (Blocks(other, own))
            {
                own.Transform.Position += Touch(shape, other);
            }
        }
    }

    /// <summary>Notes where the body reaches the other's nearest face, and returns the move that lifts it clear.</summary>
    private Vector3 Touch(in Shape shape, Collider other)
    {
        float centerGap = other.Shape.DistanceTo(shape.Center, out Vector3 normal);
        Vector3 deepest = shape.Furthest(-normal);
        // The dot product is negative: a centre 0.5 above a floor, with the deepest point 0.52
        // below that centre, gives -0.02 and a lift of 0.02.
        float gap = centerGap + Vector3.Dot(deepest - shape.Center, normal);
        if (gap > ContactGap)
        {
            return Vector3.Zero;
        }

        mTouching.Add(other);
        if (!mTouchedBefore.Contains(other))
        {
            mNewContacts.Add(new Contact(other, deepest, normal));
        }

        AddPoints(shape, new Contact(other, deepest, normal));
        return normal * MathF.Max(-gap, 0);
    }

    private void AddPoints(in Shape shape, Contact deepest)
    {
        if (shape.Kind == ShapeKind.Capsule)
        {
            mPoints.Add(deepest);
            return;
        }

        for (int i = 0; i < BoxCorners; i++)
        {
            Vector3 corner = shape.Corner(i);
            // A box lying flat keeps the four corners of its lower face, so it is held up evenly.
            // For an inner radius of 0.5, corners up to 0.075 above the deepest point count.
            if (Vector3.Dot(corner - deepest.Point, deepest.Normal) <= shape.InnerRadius * 0.15f)
            {
                mPoints.Add(deepest with { Point = corner });
            }
        }
    }

    private static void Rebound(RigidBody body, in Shape shape, Contact contact)
    {
        Vector3 arm = contact.Point - shape.Center;
        float inertia = body.InertiaOf(shape);
        float closing = -Vector3.Dot(body.Velocity + Vector3.Cross(body.Spin, arm), contact.Normal);
        if (closing <= 0)
        {
            return;
        }

        float bounce = closing > LeastBounceSpeed ? body.Bounce : 0;
        // Closing at 4 with a bounce of 0.5 asks for a change of 6, so the point leaves at 2.
        float push = Push(body, arm, inertia, contact.Normal, closing * (1 + bounce), float.MaxValue);

        Vector3 sliding = body.Velocity + Vector3.Cross(body.Spin, arm);
        sliding -= contact.Normal * Vector3.Dot(sliding, contact.Normal);
        if (sliding.Length() is > 1e-5f and float speed)
        {
            // Friction tries to stop the sliding, but its impulse is capped at the normal push
            // times the friction.
            Push(body, arm, inertia, -sliding / speed, speed, push * body.Friction);
        }
    }

    /// <summary>Applies, up to a limit, the impulse that changes a point's speed by so much; returns its size.</summary>
    private static float Push(RigidBody body, Vector3 arm, float inertia, Vector3 direction, float speed, float limit)
    {
        Vector3 leverage = Vector3.Cross(arm, direction);
        // Divides by the speed that one unit of impulse gives the point. With mass 2, inertia 0.5
        // and leverage 1 that is 2.5, so a change of 5 takes an impulse of 2.
        float impulse = MathF.Min(speed / (1 / body.Mass + leverage.LengthSquared() / inertia), limit);
        body.Velocity += direction * (impulse / body.Mass);
        body.Spin += leverage * (impulse / inertia);
        return impulse;
    }
}
