/*
 * Projects the pointer into the scene through the actor's camera and aims the ObjectLookAt
 * components under the actor at a point on that ray. Think repeats this each frame and keeps
 * reporting ACTIVE, so the behaviour runs until OnTerminate releases the bones. The component list
 * is gathered once and kept between runs.
 */
using ZUVoriv.Input;
using ZUVoriv.Objects;

namespace ZUVoriv.AI;

/// <summary>Turns the actor's look-at bones toward the point under the player's pointer.</summary>
public class AIBehavior_LookAtMouse : AIBehavior
{
    private const float MAX_REACH = 2;

    public float _LookAtSpeed = 4;
    public List<ObjectLookAt>? mLookAtModifiers;

    public override void OnStart(AIActor Actor)
    {
        State = AIBehaviorState.ACTIVE;
        PopulateModifiers(Actor.Transform);
        // AIBehavior_PetIdle can switch this behaviour off for sleep through _LookAtToDisable, so
        // a new start switches it on again.
        Enabled = true;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        PopulateModifiers(Actor.Transform);
        DoLookAtMouse(Actor.Transform, Actor.GetCamera(), mLookAtModifiers, _LookAtSpeed);
        return AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        StopLookAt();
    }

    public void PopulateModifiers(Transform location) => mLookAtModifiers ??= [.. location.SceneObject.GetComponentsInChildren<ObjectLookAt>()];

    public void StopLookAt() => mLookAtModifiers?.ForEach(modifier => modifier.DisableLookAt());

    /// <summary>The point looked at lies on the pointer's ray, a little way from the camera, so the head turns but never twists.</summary>
    public static void DoLookAtMouse(Transform location, Camera? camera, List<ObjectLookAt>? modifiers, float speed)
    {
        if (modifiers == null || camera == null)
        {
            return;
        }

        // The point lies at 30% of the distance from camera to actor, capped at MAX_REACH: 5 m
        // away gives 1.5, while 10 m would give 3 and is cut to 2.
        float reach = MathF.Min(0.3f * Vector3.Distance(camera.Transform.Position, location.Position), MAX_REACH);
        Ray ray = camera.ScreenToRay(new Vector2(VTInput.mousePosition.X, VTInput.mousePosition.Y));
        Vector3 point = ray.Origin + (ray.Direction * reach);
        foreach (ObjectLookAt modifier in modifiers)
        {
            modifier._LookAtSpeed = speed;
            modifier.LookAt(point);
        }
    }
}
