namespace ZUVoriv.AI;

/// <summary>One weighted test of a conditions evaluator.</summary>
public sealed class AICondition
{
    public AIEvaluationType Type;
    public float Value;
    public int Priority = 1;
}
