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
        Vector3 from = start;
        float left = distance;
        while (Physics.CastRay(new Ray(from, -Vector3.UnitY), out RayHit hit, left, Util.GetGroundRayCheckLayers()))
        {
            if (!hit.Transform.IsChildOf(self))
            {
                height = hit.Point.Y;
                return hit.Collider;
            }

            left -= from.Y - hit.Point.Y + THROUGH;
            from = hit.Point - (Vector3.UnitY * THROUGH);
        }

        height = float.NegativeInfinity;
        return null;
    }
}
