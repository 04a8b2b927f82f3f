/*
 * Sums a horizontal push away from each agent within the distance and returns it as a unit
 * direction with the nearest agent, falling back to a sidestep when the pushes cancel.
 */
namespace ZERezedAD;

/// <summary>The way to go to get clear of some agents, the nearer of which push harder.</summary>
internal readonly record struct Repulsion(AnimalControl Nearest, Vector3 Direction)
{
    /// <summary>None when no target is within the distance.</summary>
    public static Repulsion? From(List<AnimalControl.MonitorTarget> targets, Transform host, float within)
    {
        Vector3 push = Vector3.Zero;
        (AnimalControl? Animal, float Distance) nearest = (null, float.MaxValue), second = nearest;
        foreach (AnimalControl.MonitorTarget target in targets)
        {
            Vector3 away = Utility.DirectionXZ(target.Animal.Transform.Position, host.Position);
            float distance = away.Length();
            if (distance <= within)
            {
                // Each push has length 1 / distance: 0.5 from 2 m, 0.25 from 4 m. An agent on the
                // same spot gives no direction, so the host backs off instead.
                push += distance > Utility.Epsilon ? away / (distance * distance) : -host.Forward.WithY(0) / Utility.Epsilon;
                // Must come before nearest changes, since the old nearest may become the second.
                second = distance < nearest.Distance ? nearest : distance < second.Distance ? (target.Animal, distance) : second;
                nearest = distance < nearest.Distance ? (target.Animal, distance) : nearest;
            }
        }

        if (nearest.Animal == null)
        {
            return null;
        }

        // Midway between two agents 2 m off, the pushes of 0.5 sum to zero.
        bool cancels = push.Length() < Utility.Epsilon && second.Animal != null;
        return new Repulsion(nearest.Animal, (cancels ? Sideways(host, nearest.Animal, second.Animal!) : push).Normalized);
    }

    private static Vector3 Sideways(Transform host, AnimalControl first, AnimalControl second) =>
        Vector3.Cross(host.Up, first.Transform.Position - second.Transform.Position).WithY(0) * (Rand.Value > 0.5f ? -1 : 1);
}
