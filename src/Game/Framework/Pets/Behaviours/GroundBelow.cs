namespace ZUVoriv.AI;

/// <summary>
/// The ground under a body, passing through the body's own colliders: a small pet's ray starts above its own head and
/// would otherwise land it on top of itself.
/// </summary>
public static class GroundBelow
{
    private const float THROUGH = 0.01f;

    public static Collider? Find(Transform self, Vector3 start, float distance, out float height)
    {
        bool found = Find(self, start, distance, out RayHit hit);
        height = found ? hit.Point.Y : float.NegativeInfinity;
        return found ? hit.Collider : null;
    }

    public static bool Find(Transform self, Vector3 start, float distance, out RayHit ground)
    {
        Vector3 from = start;
        float left = distance;
        while (Physics.CastRay(new Ray(from, -Vector3.UnitY), out RayHit hit, left, Util.GetGroundRayCheckLayers()))
        {
            if (!hit.Transform.IsChildOf(self))
            {
                ground = hit;
                return true;
            }

            left -= from.Y - hit.Point.Y + THROUGH;
            from = hit.Point - (Vector3.UnitY * THROUGH);
        }

        ground = default;
        return false;
    }
}
