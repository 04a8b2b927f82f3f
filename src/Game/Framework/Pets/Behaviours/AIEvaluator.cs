namespace ZUVoriv.AI;

/// <summary>
/// Scores how much its object's behaviour is wanted now. The evaluators of one object combine by taking the highest
/// score, never below 0.
/// </summary>
public class AIEvaluator : Component
{
    public float _Priority = 1;
    public AIEvaluator[]? mChildEvaluators;

    public virtual float OnGetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior) => _Priority;

    public float GetDesirability(AIActor Actor, bool IsActive, AIBehavior? Behavior)
    {
        if (mChildEvaluators == null)
        {
            return _Priority;
        }

        float best = 0;
        foreach (AIEvaluator evaluator in mChildEvaluators)
        {
            best = MathF.Max(best, evaluator.OnGetDesirability(Actor, IsActive, Behavior));
        }

        return best;
    }

    public void CheckForChildEvaluators() => mChildEvaluators = GetComponents<AIEvaluator>();

    public static float Distance(Transform? t1, Transform? t2) => t1 == null || t2 == null ? 0 : Vector3.Distance(t1.Position, t2.Position);

    public static float Dist2D(Transform? t1, Transform? t2) => t1 == null || t2 == null ? 0 : Dist2D(t1.Position, t2.Position);

    public static float Dist2D(Vector3 p1, Vector3 p2) => new Vector3(p1.X - p2.X, 0, p1.Z - p2.Z).Length();
}
