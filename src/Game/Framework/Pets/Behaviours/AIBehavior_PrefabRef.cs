/*
 * Loads a behaviour template by name, copies it under this node's transform and passes each Think
 * on to the copy. The child's OnStart is not called here, so its own Think has to start it, as
 * AIBehavior_Sequence does when inactive.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.AI;

/// <summary>Grows a whole subtree from a template the first time it runs, and thinks that subtree's root.</summary>
public class AIBehavior_PrefabRef : AIBehavior
{
    public string _PrefabName = "AI_Root_Pet";
    public AIBehavior? mChild;
    public bool mLoaded;

    public void LoadPrefab()
    {
        if (mLoaded)
        {
            return;
        }

        // Set before the load, so a missing template is logged once and not on each tick; Think
        // then stays active without a child.
        mLoaded = true;
        if (ResourceManager.LoadAssetFromResources(_PrefabName) is not SceneObject template)
        {
            VTDebug.LogError("Behaviour template not found: " + _PrefabName);
            return;
        }

        SceneObject copy = Instantiate(template, Transform);
        mChild = copy.GetComponentInChildren<AIBehavior>();
    }

    public override void OnStart(AIActor Actor)
    {
        State = AIBehaviorState.ACTIVE;
        LoadPrefab();
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        LoadPrefab();
        return State = mChild != null ? mChild.Think(Actor) : AIBehaviorState.ACTIVE;
    }
}
