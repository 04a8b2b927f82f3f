using ZUVoriv.Audio;
using ZUVoriv.Resource;

namespace ZUVoriv;

/// <summary>Lets clip events and messages play clips and sounds, pass messages on and change the level.</summary>
public class AnimController : VTKinetBehaviour, IDebugPanel
{
    /// <summary>Looked up at the start when no message object is set.</summary>
    public string _MessageObjectName = "";

    public SceneObject? _MessageObject;

    /// <summary>Seconds; at 0 a clip starts at once.</summary>
    public float _CrossFade = 0.2f;

    /// <summary>How fast the clips play; 1 is as made.</summary>
    public float _AnimSpeed = 1;

    /// <summary>Shows the running clip's time on the screen, to help with placing events.</summary>
    public bool _DisplayTime;

    /// <summary>Where on the screen that time is shown, in pixels from the top left.</summary>
    public Vector2 _TimePos = new(10, 10);

    /// <summary>Mutes every sound pool but the listed ones while this component is on.</summary>
    public bool _MuteOtherSounds;

    public List<string> _UnmutePool = [];

    private float mTimer;
    private ClipState? mAState;
    private SoundChannel? mSnChannel;

    public virtual void OnSetMessageObject(string objectName) => _MessageObject = SceneObject.Find(objectName);

    public virtual void OnSendMessage(string method) =>
        (_MessageObject != null ? _MessageObject : SceneObject).SendMessage(method);

    public virtual void OnSetCrossFade(float seconds) => _CrossFade = seconds;

    public virtual void OnSetAnimSpeed(float speed) => _AnimSpeed = speed;

    public virtual void OnPlayAnim(string animName) => TransformPlayAnimRecursively(Transform, animName, ClipWrap.Loop);

    public virtual void OnPlayAnimOnce(string animName) => TransformPlayAnimRecursively(Transform, animName, ClipWrap.Once);

    /// <summary>Takes "child/clip".</summary>
    public virtual void OnPlayAnimChild(string path) => PlayOnChild(path, ClipWrap.Loop);

    public virtual void OnPlayAnimChildOnce(string path) => PlayOnChild(path, ClipWrap.Once);

    public virtual void TransformPlayAnimRecursively(Transform root, string animName, ClipWrap wrapMode)
    {
        foreach (ClipPlayer player in root.GetComponentsInChildren<ClipPlayer>().Where(player => player.HasClip(animName)))
            ObjectPlayAnimation(player.SceneObject, animName, wrapMode);
    }

    public virtual void ObjectPlayAnimation(SceneObject target, string animName, ClipWrap wrapMode)
    {
        if (!target.TryGetComponent(out ClipPlayer? player) || player[animName] is not { } state)
            return;
        state.Wrap = wrapMode;
        state.Speed = _AnimSpeed;
        if (_CrossFade > 0)
            player.FadeTo(animName, _CrossFade);
        else
            player.Play(animName);
    }

    public virtual void OnPlayWave(AudioClip clip)
    {
        if (mSnChannel != null)
            SoundChannel.Play(clip, mSnChannel._Pool, 0, true);
    }

    /// <summary>The event's asset is the sound and its text the pool.</summary>
    public virtual void OnPlayWavePool(ClipEvent clipEvent)
    {
        if (clipEvent.Asset is not AudioClip clip)
            return;
        if (string.IsNullOrEmpty(clipEvent.Text))
            OnPlayWave(clip);
        else
            SoundChannel.Play(clip, clipEvent.Text, 0, true);
    }

    public virtual void OnPlayVO(AudioClip clip) => SoundChannel.Play(clip, "VO_Pool", 0, true);

    public virtual void OnDestroyLoadingScreen() => ResourceManager.DestroyLoadScreen();

    public virtual void OnLoadLevel(string level) => ResourceManager.LoadLevel(level);

    public virtual void OnDebugGui(DebugGui gui)
    {
        if (_DisplayTime && mAState != null)
            gui.Label(new Rect(_TimePos.X, _TimePos.Y, 400, 20), Name + " : " + mTimer);
    }

    protected override void OnStart()
    {
        if (_MessageObject == null && _MessageObjectName != "")
            OnSetMessageObject(_MessageObjectName);
        mSnChannel = GetComponent<SoundChannel>();
        DebugGui.Show(this);

        if (!_MuteOtherSounds)
            return;
        SoundChannel.MuteAll(true);
        _UnmutePool.ForEach(pool => SoundChannel.MutePool(pool, false));
    }

    protected override void OnUpdate()
    {
        if (!_DisplayTime)
            return;
        mTimer += Time.Delta;
        if (mAState != null || animation == null)
            return;
        mAState = animation.States.FirstOrDefault(state => state.IsPlaying);
        mTimer = mAState?.Time ?? mTimer;
    }

    protected override void OnDisable()
    {
        if (_MuteOtherSounds)
            SoundChannel.MuteAll(false);
    }

    private void PlayOnChild(string path, ClipWrap wrapMode)
    {
        if (path.Split('/') is not [var childName, var animName])
            return;
        if (Transform.Find(childName) is { } child)
            TransformPlayAnimRecursively(child, animName, wrapMode);
        else
            Log.Error("Object not found: " + childName);
    }
}
