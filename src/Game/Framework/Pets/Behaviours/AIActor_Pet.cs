/*
 * Connects a raised pet to its behaviour tree by turning pet states into state indexes. OnCreate
 * settles the tree root and links the actor and its SanctuaryPet to each other, and OnUpdate then
 * runs the actor only while that component is enabled. UpdateStateMap resolves the state names to
 * indexes, which SetState looks up before calling the base. Questions about avatar and camera,
 * teleports and falls are answered through the pet. PushPetPlayGoal and RemovePetPlayGoal lend one
 * evaluator at a time to the arbiter under the PetPlay node.
 */
using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>
/// The raised pet's actor: it thinks only while the pet component is there and enabled, follows what the pet follows,
/// and speaks the pet's states, each mapped to the state of the tree that bears its name.
/// </summary>
public class AIActor_Pet : AIActor
{
    /// <summary>
    /// Each part must be the exact name of a direct child, starting below _BehaviorsRoot; renaming
    /// or moving one of these nodes leaves the goal methods without an arbiter.
    /// </summary>
    private const string PET_PLAY_GOALS = "AI_Root_Pet(Clone)/FSM_PetState/PetPlay/Actions";

    /// <summary>
    /// The names are looked up through FindStateIndex and need not match the enum, as with SWIMMING
    /// and "Swim". CUSTOM has no entry and so resolves to -1.
    /// </summary>
    private static readonly (AISanctuaryPetFSM State, string Name)[] StateNames =
    [
        (AISanctuaryPetFSM.NORMAL, "Normal"),
        (AISanctuaryPetFSM.PET_PLAY, "PetPlay"),
        (AISanctuaryPetFSM.MOUNTED, "Mounted"),
        (AISanctuaryPetFSM.SCIENCE_LAB, "ScienceLab"),
        (AISanctuaryPetFSM.REST, "Rest"),
        (AISanctuaryPetFSM.SWIMMING, "Swim"),
        (AISanctuaryPetFSM.NAVMESHFOLLOW, "NavMeshFollow"),
        (AISanctuaryPetFSM.SPLINEFOLLOW, "SplineFollow"),
    ];

    public AISanctuaryPetFSM _State = AISanctuaryPetFSM.CUSTOM;
    public SanctuaryPet? SanctuaryPet;
    public Dictionary<AISanctuaryPetFSM, int>? mStateMap;
    public AIBehavior_Arbiter? mPetPlayGoalHolder;
    public AIEvaluator? mPetPlayGoal;

    public void SetState(AISanctuaryPetFSM newState)
    {
        // Stored before anything else because UpdateStateMap reads _State once it has filled the
        // map.
        _State = newState;
        UpdateCharacterFSM();
        // Both a state missing from the map and a name that was not found end up as -1.
        base.SetState(mStateMap != null && mStateMap.TryGetValue(newState, out int index) ? index : -1);
    }

    public override void UpdateStateMap()
    {
        mStateMap ??= [];
        // Names are resolved only while the map is empty, so it has to be cleared before they can
        // be looked up again.
        if (mStateMap.Count > 0)
        {
            return;
        }

        foreach ((AISanctuaryPetFSM state, string name) in StateNames)
        {
            mStateMap[state] = mFSMCharacter?.FindStateIndex(name) ?? -1;
        }

        // Applies the state held so far now that indexes exist; the map is already filled, so a
        // nested call returns at the count check.
        SetState(_State);
    }

    public override void DoAction(string action, object[] values)
    {
        if (action != "MissionComplete")
        {
            return;
        }

        SetState(AISanctuaryPetFSM.NORMAL);
    }

    public override Transform? GetAvatar() => SanctuaryPet != null ? SanctuaryPet.mAvatar : null;

    public override Transform? GetAvatarTarget()
    {
        if (SanctuaryPet == null)
        {
            return null;
        }

        // Asking for the target also updates it on the pet, so this getter has a side effect.
        SanctuaryPet.UpdateAvatarTargetPosition();
        return SanctuaryPet.mAvatarTarget;
    }

    public override Camera? GetCamera() => SanctuaryPet != null ? SanctuaryPet.mCamera : Camera.Main;

    public override void TeleportTo(Vector3 position, Quaternion rotation, bool spawnTeleportEffect) =>
        SanctuaryPet?.TeleportTo(position, rotation, spawnTeleportEffect);

    public override void FallToGround()
    {
        if (SanctuaryPet != null)
        {
            SanctuaryPet.FallToGround();
        }
        else
        {
            base.FallToGround();
        }
    }

    /// <summary>
    /// Caches the arbiter once found; a failed search is repeated at the next call, so calling
    /// before the tree exists does no lasting harm.
    /// </summary>
    public bool UpdatePetPlayGoalHolder()
    {
        if (mPetPlayGoalHolder != null)
        {
            return true;
        }

        Transform? holder = _BehaviorsRoot == null ? null : ChildPath(_BehaviorsRoot.Transform, PET_PLAY_GOALS);
        mPetPlayGoalHolder = holder?.SceneObject.GetComponent<AIBehavior_Arbiter>();
        return mPetPlayGoalHolder != null;
    }

    public void PushPetPlayGoal(AIEvaluator Evaluator, bool MakeACopy)
    {
        if (!UpdatePetPlayGoalHolder())
        {
            return;
        }

        // Only one goal is remembered, so the previous one must leave the arbiter before its
        // reference is overwritten. Pushing the same goal again therefore ends and rescores it.
        if (mPetPlayGoal != null)
        {
            mPetPlayGoalHolder!.RemoveEvaluator(mPetPlayGoal, this);
        }

        mPetPlayGoal = Evaluator;
        // PushEvaluator does not gather child evaluators itself, unlike PopulateList, so it is
        // done here.
        Evaluator.CheckForChildEvaluators();
        mPetPlayGoalHolder!.PushEvaluator(Evaluator);
    }

    public void RemovePetPlayGoal(AIEvaluator Evaluator)
    {
        if (!UpdatePetPlayGoalHolder())
        {
            return;
        }

        if (mPetPlayGoal != null && mPetPlayGoal == Evaluator)
        {
            mPetPlayGoalHolder!.RemoveEvaluator(mPetPlayGoal, this);
        }

        mPetPlayGoal = null;
    }

    /// <summary>A model's template cannot name the root, so a pet made without one takes the first node among its children.</summary>
    protected override void OnCreate()
    {
        _BehaviorsRoot ??= Transform.Children.Select(child => child.SceneObject.GetComponent<AIBehavior>()).FirstOrDefault(node => node != null);
        SanctuaryPet = GetComponent<SanctuaryPet>();
        if (SanctuaryPet == null)
        {
            VTDebug.LogError("Error : Pet is null");
            return;
        }

        SanctuaryPet.AIActor = this;
    }

    protected override void OnUpdate()
    {
        if (SanctuaryPet != null && SanctuaryPet.Enabled)
        {
            UpdateActor();
        }
    }

    /// <summary>One direct child for each name of the path; copies named "(Clone)" count only under that name.</summary>
    private static Transform? ChildPath(Transform root, string path)
    {
        Transform? at = root;
        foreach (string name in path.Split('/'))
        {
            // The first name without a match turns the result to null, and the remaining names
            // keep it null.
            at = at?.Children.FirstOrDefault(child => child.SceneObject.Name == name);
        }

        return at;
    }
}
