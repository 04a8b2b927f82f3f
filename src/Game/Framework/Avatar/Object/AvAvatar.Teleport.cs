/*
 * Moves the keeper at once to a point, an object or a place beside an NPC. The routes end in
 * SetPosition, so components hear "OnSetPosition", and any turning is done after the move. A
 * random offset puts the keeper on a ring around the point.
 */
namespace ZUVoriv.Avatar;

/// <summary>Sending the keeper somewhere at once.</summary>
public static partial class AvAvatar
{
    /// <summary>The spread of a random offset comes in steps of this many degrees.</summary>
    private const int SPREAD_STEP_DEGREES = 15;
    /// <summary>
    /// Times the step in degrees this must make a full circle: 24 times 15 is 360. Change both
    /// together.
    /// </summary>
    private const int SPREAD_STEPS = 24;

    public static void TeleportTo(Vector3 position) => TeleportTo(position, Vector3.Zero, 0, false, 0);

    public static void TeleportTo(Vector3 position, Vector3 direction, float randomOffset, bool doTeleportFx, float ignoreTeleportOffset)
    {
        // With an ignore distance of 2, a target 1.5 away leaves the keeper where it is; with 0 no
        // distance is small enough to skip.
        if (Own.Transform == null || Vector3.Distance(position, Own.Transform.Position) < ignoreTeleportOffset)
        {
            return;
        }

        SetPosition(randomOffset > 0 ? Spread(position, randomOffset) : position);
        // A zero direction means keep the present facing.
        if (direction != Vector3.Zero && Own.Transform != null)
        {
            Own.Transform.Forward = direction;
        }
    }

    public static bool TeleportToObject(string name, float randomOffset, bool doTeleportFx, float ignoreTeleportOffset)
    {
        SceneObject? target = SceneObject.Find(name);
        return target != null && TeleportToObject(target, randomOffset, doTeleportFx, ignoreTeleportOffset);
    }

    /// <summary>
    /// True means the target existed, even if the keeper was near enough to stay put.
    /// </summary>
    public static bool TeleportToObject(SceneObject target, float randomOffset, bool doTeleportFx, float ignoreTeleportOffset)
    {
        TeleportTo(target.Transform.Position, target.Transform.Forward, randomOffset, false, ignoreTeleportOffset);
        return true;
    }

    public static bool TeleportToNPC(SceneObject npc, bool useEffect)
    {
        if (!Util.FindPosNextToObject(out Vector3 p, npc, 3))
        {
            return false;
        }

        if (useEffect)
        {
            TeleportTo(p);
        }
        else
        {
            SetPosition(p);
        }

        if (Own.Transform != null)
        {
            // Done after the move, since the direction to the NPC depends on where the keeper now
            // stands.
            Own.Transform.LookAt(npc.Transform.Position);
        }

        return true;
    }

    /// <summary>A point at the given distance from the centre, in one of a ring of evenly spaced directions.</summary>
    internal static Vector3 Spread(Vector3 centre, float distance)
    {
        // A draw of 6 gives 90 degrees, so a distance of 5 shifts the point by about (0, 0, 5);
        // height never changes.
        float angle = Rand.Range(0, SPREAD_STEPS) * SPREAD_STEP_DEGREES * MathF.PI / 180;
        return centre + new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance);
    }
}
