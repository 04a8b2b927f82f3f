/*
 * Approximates a circle with box colliders, one for each edge of a regular polygon, parented to
 * the given transform so that they follow it.
 */
namespace ZERezedAD;

/// <summary>Builds rings of unseen walls when its scene starts.</summary>
public abstract class RangeLimiter : Component
{
    public int rangeRadius = 10;
    public float colliderHeight = 2;
    public int numberOfEdges = 8;
    public float colliderThickness = 0.5f;

    protected void BuildRing(Transform centre)
    {
        Transform ring = SceneObject.Create<Transform>(GetType().Name, centre).Transform;
        // Lifted by half the height, so that the walls' feet are level with the centre.
        ring.LocalPosition = Vector3.Up * colliderHeight / 2;
        for (int i = 0; i < numberOfEdges; i++)
        {
            var wall = SceneObject.Create<Transform>($"Collider{i:000}", ring).AddComponent<BoxCollider>();
            wall.Transform.LocalPosition = (Corner(i) + Corner(i + 1)) / 2;
            wall.Transform.LookAt(ring.Position);
            // With radius 10 and 8 edges an edge is about 7.65 long; the added 0.5 makes
            // neighbours overlap at the corners.
            wall.Size =
                new Vector3(Vector3.Distance(Corner(i), Corner(i + 1)) + colliderThickness, colliderHeight, colliderThickness);
        }
    }

    private Vector3 Corner(int index)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * index / numberOfEdges);
        return new Vector3(cos, 0, sin) * rangeRadius;
    }
}
