using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>The distance steps that the near and far evaluators share.</summary>
internal static class EvaluatorDistances
{
    public static float To(Vector3 location, Vector3 position, bool only2D) =>
        only2D ? AIEvaluator.Dist2D(location, position) : Vector3.Distance(location, position);

    /// <summary>How far a bone, such as the head, reaches from the actor's feet; the bone is looked up until found.</summary>
    public static float Extra(AIActor? actor, ref Transform? bone, bool useHeadBone, string? boneName)
    {
        if (actor == null)
        {
            return 0;
        }

        if (bone == null && useHeadBone && actor is AIActor_Pet { SanctuaryPet: SanctuaryPet pet })
        {
            bone = TransformUtil.FindChildTransform(actor.SceneObject, pet.GetHeadBoneName());
        }
        else if (bone == null && !useHeadBone && !string.IsNullOrEmpty(boneName))
        {
            bone = TransformUtil.FindChildTransform(actor.SceneObject, boneName);
        }

        return bone == null ? 0 : Vector3.Distance(actor.Position, bone.Position);
    }
}
