using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>
/// Owns a behaviour tree and thinks it once a frame, after taking its position and the time since its last update.
/// State requests go to the first state machine of the tree, and wait for it when it is not there yet.
/// </summary>
public class AIActor : VTKinetBehaviour, IWalker
{
    public AIBehavior? _BehaviorsRoot;
    public bool _CanFly;
    public SoundMapper _SoundMapper = new();
    public float _GroundCheckStartHeight = 2;
    public float _GroundCheckDist = 20;
    public List<AnimationData> _AnimationDataList = [];

    // Settings of the actor's own; the leaves use their own speeds and the object's clip player.
    public ClipPlayer? _Animation;
    public float _Speed = 5;
    public float _StoppingDistance = 2;

    /// <summary>The creature that the actor thinks for; its leaves find what they need on the actor's own object.</summary>
    public Character? _Character;

    /// <summary>Where a function-call node reads how the called method left it.</summary>
    public AIBehaviorState BehaviorFunctionCallResult = AIBehaviorState.FAILED;
    public float DeltaTime;
    public Vector3 Position;

    public AIBehavior_FSM? mFSMCharacter;
    public int mState = -1;
    public float mLastUpdateTime = -1;
    public AIBehavior_PlayAnim? mCustomPlayAnim;
    public AIActor? mController;

    private ClipPlayer? mClips;

    public AIActor? pController => mController;

    /// <summary>The clip player of the actor's body, which may sit on a child of a model made anew.</summary>
    public ClipPlayer? pClips => mClips != null ? mClips : mClips = GetComponentInChildren<ClipPlayer>();

    public bool pHasController => mController != null;

    public AIBehavior_PlayAnim? pCustomPlayAnim => mCustomPlayAnim;

    public virtual void SetState(int newState)
    {
        mState = newState;
        UpdateCharacterFSM();
        mFSMCharacter?.MoveToState(newState, this, bAllowGoBack: false);
    }

    public virtual void UpdateCharacterFSM()
    {
        if (mFSMCharacter != null || _BehaviorsRoot == null)
        {
            return;
        }

        mFSMCharacter = _BehaviorsRoot.SceneObject.GetComponentInChildren<AIBehavior_FSM>();
        if (mFSMCharacter != null)
        {
            UpdateStateMap();
        }
    }

    public virtual void UpdateStateMap() => SetState(mState);

    public virtual void DoAction(string action, object[] values)
    {
    }

    public virtual Transform GetTransformOnFlying() => Transform;

    public virtual bool CanFly() => _CanFly && AvAvatar.IsFlying();

    public virtual bool IsFlying() => false;

    public virtual string GetAnimationName(string action) =>
        _AnimationDataList.Find(entry => string.Equals(entry._Action, action, StringComparison.Ordinal))?._Name ?? "";

    public virtual Transform? GetAvatar() => AvAvatar.mTransform;

    public virtual Transform? GetAvatarTarget() => null;

    public virtual Camera? GetCamera() => Camera.Main;

    public virtual void TeleportTo(Vector3 position, Quaternion rotation, bool spawnTeleportEffect) => Transform.Position = position;

    /// <summary>Drops the actor onto the ground below, or by the search's length when there is none.</summary>
    public virtual void FallToGround()
    {
        Vector3 position = Transform.Position;
        Vector3 start = position + (Vector3.UnitY * _GroundCheckStartHeight);
        bool found = GroundBelow.Find(Transform, start, _GroundCheckDist, out float ground) != null;
        Transform.Position = position with { Y = found ? ground : position.Y - _GroundCheckDist };
    }

    /// <summary>Plays a clip through the tree's "PlayCustomAnim" node, which its parent then starts again in the new wrap.</summary>
    public void PlayCustomAnim(string AnimationName, ClipWrap inWrapMode, int inNumLoop)
    {
        if (mCustomPlayAnim == null && _BehaviorsRoot != null
            && TransformUtil.FindChildTransform(_BehaviorsRoot.SceneObject, "PlayCustomAnim") is { } found)
        {
            mCustomPlayAnim = found.SceneObject.GetComponent<AIBehavior_PlayAnim>();
        }

        if (mCustomPlayAnim == null)
        {
            return;
        }

        mCustomPlayAnim._AnimName = AnimationName;
        mCustomPlayAnim._NumLoops = inNumLoop;
        mCustomPlayAnim.OnStart(this);
        mCustomPlayAnim.State = AIBehaviorState.INACTIVE;
        mCustomPlayAnim._Mode = inWrapMode;
    }

    public void PlaySound(string SoundName) => PlayAt(_SoundMapper.GetAudioClip(SoundName));

    public void PlayRandomSound(string SoundName) => PlayAt(_SoundMapper.GetRandomAudioClip(SoundName));

    protected override void OnUpdate() => UpdateActor();

    protected void UpdateActor()
    {
        Position = Transform.Position;
        float now = Time.Now;
        DeltaTime = mLastUpdateTime <= 0 ? 0 : MathF.Max(0, now - mLastUpdateTime);
        mLastUpdateTime = now;
        _BehaviorsRoot?.Think(this);
        UpdateCharacterFSM();
    }

    /// <summary>A sound played once where the actor stands, by an object of its own that goes when the sound ends.</summary>
    private void PlayAt(AudioClip? clip)
    {
        if (clip == null)
        {
            return;
        }

        var sound = new SceneObject("OneShotSound");
        sound.Transform.Position = Transform.Position;
        sound.AddComponent<AudioSource>().PlayOneShot(clip);
        Destroy(sound, clip.Length);
    }

    /// <summary>The clip that plays for one of the actor's named actions.</summary>
    public sealed class AnimationData
    {
        public string _Action = "";
        public string _Name = "";
    }
}
