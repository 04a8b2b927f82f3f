/*
 * Collects the ObjectLookAt components under an object and hands each the target's current
 * location and a turning speed, once per frame. The static helpers do the work and hold no state;
 * the behaviour calls them from OnStart, Think and OnTerminate, and the LookAt routine calls them
 * for objects that have no behaviour running. Neither ends by itself.
 */
using ZUVoriv.Objects;

namespace ZUVoriv.AI;

/// <summary>Turns the actor's look-at bones toward a target for as long as it runs.</summary>
public class AIBehavior_LookAt : AIBehavior
{
    public AITarget _Target = new();
    public float _LookAtSpeed = 4;
    public List<ObjectLookAt>? mLookAtModifiers;

    /// <summary>
    /// The list is handed out even when it is empty, and the result tells whether there is anything
    /// to turn.
    /// </summary>
    public static bool PopulateModifiers(SceneObject obj, out List<ObjectLookAt> modifiers)
    {
        modifiers = [.. obj.GetComponentsInChildren<ObjectLookAt>()];
        return modifiers.Count > 0;
    }

    public static void DoLookAt(AITarget target, List<ObjectLookAt>? modifiers, float speed)
    {
        if (modifiers == null)
        {
            return;
        }

        // The location is read anew at each call, so a moving target is followed, and all
        // modifiers get the same point.
        Vector3 point = target.GetLocation();
        foreach (ObjectLookAt modifier in modifiers)
        {
            modifier._LookAtSpeed = speed;
            modifier.LookAt(point);
        }
    }

    public static void StopLookAt(List<ObjectLookAt>? modifiers) => modifiers?.ForEach(modifier => modifier.DisableLookAt(false));

    /// <summary>Keeps an object's bones on a target, frame after frame, until the routine is stopped.</summary>
    public static System.Collections.IEnumerator LookAt(SceneObject obj, AITarget target, float speed)
    {
        // The components are gathered once, before the first frame, so ones added later are not
        // turned. Stopping the routine does not call StopLookAt; that is a separate step.
        if (!PopulateModifiers(obj, out List<ObjectLookAt> modifiers))
        {
            yield break;
        }

        while (true)
        {
            DoLookAt(target, modifiers, speed);
            yield return null;
        }
    }

    public override void OnStart(AIActor Actor)
    {
        _Target.Actor = Actor;
        PopulateModifiers(Actor.SceneObject, out List<ObjectLookAt> modifiers);
        mLookAtModifiers = modifiers;
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        // Only null triggers a search: an actor without look-at bones keeps its empty list and is
        // not searched again.
        if (mLookAtModifiers == null)
        {
            PopulateModifiers(Actor.SceneObject, out List<ObjectLookAt> modifiers);
            mLookAtModifiers = modifiers;
        }

        DoLookAt(_Target, mLookAtModifiers, _LookAtSpeed);
        return AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        StopLookAt(mLookAtModifiers);
    }
}
