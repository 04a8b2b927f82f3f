/*
 * Prepares a keeper when it is created, tidies it when it is switched on, hidden or moved, and
 * routes changes of state. OnCreate fills the mover, the properties and the first movement record,
 * then adds the modifiers, panel and colliders that the local player needs. A write to pState or
 * pSubState on the local player goes to AvAvatar and stops there, while on another keeper it
 * changes the field and then runs the reaction. OnEnable and OnDisable must stay paired, since
 * they add and remove the handler for level loads.
 */
using ZUVoriv.Audio;
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>Making the keeper ready, and its answers to the facade's messages.</summary>
public partial class AvatarController
{
    private const string FLYING_BONE_NAME = "nullFlyingBone";

    protected override void OnCreate()
    {
        mLastPositionOnGround = DEFAULT_GROUND_POS;
        ShareSettingsWithLocalPlayer();
        EnsureFlyingBone();
        mController = SceneObject.GetOrAddComponent<CharacterMover>();
        mController.DetectCollisions = false;
        mProperties = GetComponent<AvatarProperties>();
        mState = AvatarState.NONE;
        mSubState = AvatarSubState.NORMAL;
        // This is a copy of the record, or null when _StateData has no entry for NORMAL, so
        // readers of mCurrentStateData have to allow for null.
        mCurrentStateData = GetStateDataFromSubState(AvatarSubState.NORMAL);
        (mSlopeLimit, mStepOffset) = (mController.SlopeLimit, mController.StepOffset);
        // The facade reports state changes back to this component, so the keeper registers only
        // after its mover, properties and record have been filled.
        if (_ActivateOnAwake)
        {
            AvAvatar.pObject = SceneObject;
            AvAvatar.pState = AvatarState.IDLE;
        }

        if (AvatarData.mInstanceInfo.mInstance != null)
        {
            // Male gives "M" and any other value gives "F"; without instance data mGender stays
            // empty.
            mGender = AvatarData.GetGender() == ZUVoriv.User.Gender.Male ? "M" : "F";
        }

        GetFlightSuitItems();
        // A keeper made while no local player is registered passes too, so it gets its modifiers
        // and colliders before anyone claims the facade.
        if (AvAvatar.pObject == null || IsCurrentPlayer)
        {
            SetupModifiers();
            ApplyControlModePreference();
            mFlight.ShowFlightDataPanel();
            CreateProjectileCollider();
            CreateCSMCollider();
        }

        // Comes after the colliders are made, because being mounted or not changes them.
        SetMounted(false);
    }

    /// <summary>
    /// The player's keeper is parked, switched off, while another level loads, so it never hears that level come; being
    /// switched on again is when it comes into a level, and it walks then as the child now playing chose.
    /// </summary>
    protected override void OnEnable()
    {
        // Drops a bounce or jump still pending from before the keeper was switched off, so that it
        // cannot fire on return.
        mIsBouncing = false;
        mTriggerJump = false;
        Levels.LevelLoaded += OnSceneLoaded;
        if (IsCurrentPlayer)
        {
            ApplyControlModePreference();
        }
    }

    protected override void OnDisable() => Levels.LevelLoaded -= OnSceneLoaded;

    /// <summary>
    /// For a keeper that is not the local player the error is only logged and the rest still runs.
    /// Activating returns early; the clean-up below it belongs to deactivating alone.
    /// </summary>
    public void OnActive(bool active)
    {
        if (!IsCurrentPlayer)
        {
            VTDebug.LogError("OnActive should only be used on the current player!");
        }

        mCurrentAnim = "none";
        LevelMainRoot();
        if (active)
        {
            Enabled = true;
            ResetFidget();
            mVelocity = Vector3.Zero;
            AvAvatar.pInputEnabled = true;
            return;
        }

        // Any value not above zero means no immunity, so this ends it at once.
        mImmuneTimer = -1;
        ClearSpline();
        Unparent();
        DestroyChild("AvatarEmoticon");
        DestroyChild(IsCurrentPlayer ? "PfMyChatBubble" : "PfChatBubble");
    }

    public void OnSetPosition()
    {
        if (!IsCurrentPlayer)
        {
            VTDebug.LogError("OnSetPosition should only be used on the current player!");
        }

        ClearSpline();
        LevelMainRoot();
        ResetFidget();
        // Has to follow ClearSpline, which can leave a small upward velocity of 0.1 behind when it
        // ends a path.
        mVelocity = Vector3.Zero;
        mCurSpeed = 0;
        mLastPositionOnGround = Transform.Position;
        if (AvAvatar.pAvatarCam != null)
        {
            AvAvatar.pAvatarCam.SendMessage("ResetCamera");
        }

        if (mPetObject != null)
        {
            mPetObject.OnAvatarSetPositionDone(Transform.Position);
        }

        if (IsCurrentPlayer)
        {
            // pCurrentMount holds a function, so the first parentheses call it to get the mount; a
            // player without a pet gets null and the notice is skipped.
            pCurrentMount()?.OnTelportedToPlayer();
        }
    }

    public AvatarState pState
    {
        get => mState;
        set
        {
            if (IsCurrentPlayer)
            {
                AvAvatar.pState = value;
                return;
            }

            mPrevState = mState;
            mState = value;
            // Both fields are written before this call, so the reaction can compare mPrevState
            // with the new mState.
            OnSetState();
        }
    }

    public AvatarSubState pSubState
    {
        get => mSubState;
        set
        {
            if (IsCurrentPlayer)
            {
                AvAvatar.pSubState = value;
                return;
            }

            // No field keeps the previous medium, so it is handed to the reaction as an argument.
            AvatarSubState old = mSubState;
            mSubState = value;
            OnSetSubState(old);
        }
    }

    internal static AvatarCamera? AvatarCameraOrNull() =>
        AvAvatar.pAvatarCam == null ? null : AvAvatar.pAvatarCam.GetComponent<AvatarCamera>();

    internal static void SetCameraIgnoresCollision(bool ignore)
    {
        if (AvatarCameraOrNull() is { } camera)
        {
            camera._IgnoreCollision = ignore;
        }
    }

    /// <summary>Other keepers shown with the local one share its shooting, firing and bouncing settings.</summary>
    private void ShareSettingsWithLocalPlayer()
    {
        if (AvAvatar.pObject != null && !IsCurrentPlayer && AvAvatar.pObject.GetComponent<AvatarController>() is { } local)
        {
            // The array itself is assigned, not a copy, so changing an element shows on both
            // keepers.
            _ProjectileFiringAreas = local._ProjectileFiringAreas;
            _AvatarShootingData = local._AvatarShootingData;
            _AvatarBounceParams = local._AvatarBounceParams;
        }
    }

    private void EnsureFlyingBone()
    {
        if (_FlyingBone == null)
        {
            VTDebug.LogError("Flying bone not set.  Adding one");
            _FlyingBone = SceneObject.Create<Transform>(FLYING_BONE_NAME, Transform).Transform;
        }
    }

    internal void Unparent()
    {
        if (Transform.Parent == null)
        {
            return;
        }

        if (IsCurrentPlayer)
        {
            AvAvatar.SetParentTransform(null);
        }
        else
        {
            Transform.SetParent(null);
        }
    }

    private void DestroyChild(string name)
    {
        if (Transform.Find(name) is { } child)
        {
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>
    /// A new level may follow a change of player, who walks the way they chose, or as the template does if they never chose.
    /// </summary>
    public void OnSceneLoaded(Level level, bool additive)
    {
        // An additive level joins the one already running, so the control mode is left alone; a
        // carried object is dropped on either kind of load, by any keeper that hears it.
        if (!additive && IsCurrentPlayer)
        {
            ApplyControlModePreference();
        }

        if (mPlayerCarrying)
        {
            RemoveCarriedObject(true);
        }
    }
}
