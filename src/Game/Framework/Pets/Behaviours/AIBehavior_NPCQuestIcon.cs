/*
 * Swaps the texture on an actor's "QuestIcon" child and makes the child visible for the length of
 * the run. OnStart saves the old texture and visibility, and OnTerminate writes them back, so the
 * two calls must come in pairs. Without such a child the behaviour stays ACTIVE and shows nothing.
 */
namespace ZUVoriv.AI;

/// <summary>Shows a quest icon over the actor while it runs, on its child "QuestIcon"; the icon is put back as it was.</summary>
public class AIBehavior_NPCQuestIcon : AIBehavior
{
    public Texture? _Icon;

    [Runtime] public Texture? mPreviousIcon;
    [Runtime] public bool mActiveBefore;
    [Runtime] public SceneObject? mQuestIcon;

    public override void OnStart(AIActor Actor)
    {
        mQuestIcon = Actor.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == "QuestIcon")?.SceneObject;
        if (mQuestIcon != null)
        {
            Material? shown = mQuestIcon.GetComponent<Renderer>()?.Material;
            // Both old values must be read before the lines below overwrite them.
            mPreviousIcon = shown?.MainTexture;
            mActiveBefore = mQuestIcon.ActiveSelf;
            shown?.MainTexture = _Icon;
            mQuestIcon.SetActive(true);
        }

        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor) => State = AIBehaviorState.ACTIVE;

    public override void OnTerminate(AIActor Actor)
    {
        if (mQuestIcon != null)
        {
            mQuestIcon.GetComponent<Renderer>()?.Material.MainTexture = mPreviousIcon;
            mQuestIcon.SetActive(mActiveBefore);
        }

        State = AIBehaviorState.INACTIVE;
    }
}
