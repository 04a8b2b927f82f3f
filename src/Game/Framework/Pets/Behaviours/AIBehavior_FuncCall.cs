namespace ZUVoriv.AI;

/// <summary>
/// Calls a method by name on an object, passing the actor; the method keeps the node running or fails it through the
/// actor's <see cref="AIActor.BehaviorFunctionCallResult"/>, and completes it by leaving that alone.
/// </summary>
public class AIBehavior_FuncCall : AIBehavior
{
    public SceneObject? _ObjectWithScript;
    public string _FunctionName = "";
    public bool _UseParent;

    public override AIBehaviorState Think(AIActor Actor)
    {
        SceneObject? target = _ObjectWithScript;
        if (_UseParent && target != null && target.Transform.Parent is { } parent)
        {
            target = parent.SceneObject;
        }

        if (Actor == null || target == null || string.IsNullOrEmpty(_FunctionName))
        {
            return State = AIBehaviorState.FAILED;
        }

        Actor.BehaviorFunctionCallResult = AIBehaviorState.COMPLETED;
        target.SendMessage(_FunctionName, Actor);
        return Actor.BehaviorFunctionCallResult;
    }
}
