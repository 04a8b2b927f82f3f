/*
 * Shows the keeper while a load is prepared. SetupAvatar places it 10 units behind the marker,
 * SetLoadProcessor hands over the task, and OnUpdate starts the idle animation, counts down the
 * frames, moves the keeper forward and runs the task.
 */
namespace ZUVoriv.Avatar;

/// <summary>A loading display: the keeper idles behind a marker and, a few frames after a task is given, steps onto it.</summary>
public class AvatarLoadingUI : Component
{
    public string _AvatarAnimation = "Idle";
    public int _FrameDelayCounter = 5;

    private bool mIdlePlayed;
    private Transform? mMarker;
    private string mLoadResName = "";
    private LoadProcessor? mLoadProcessor;

    public delegate void LoadProcessor(string inResName);

    public void SetupAvatar(Transform? marker)
    {
        mMarker = marker;
        AvAvatar.SetDisplayNameVisible(false);
        AvAvatar.pObject?.SetActive(true);
        AvAvatar.SetParentTransform(null);
        AvAvatar.SetScale(Vector3.One);
        AvAvatar.pState = AvatarState.NONE;
        AvAvatar.pSubState = AvatarSubState.NORMAL;
        if (marker != null && AvAvatar.mTransform is { } avatar)
        {
            AvAvatar.SetPosition(marker);
            avatar.Position -= avatar.Forward * 10;
        }
    }

    public void SetLoadProcessor(LoadProcessor? inProcessor, string inResName) => (mLoadProcessor, mLoadResName) = (inProcessor, inResName);

    protected override void OnStart()
    {
        base.OnStart();
        mIdlePlayed = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Tried on each update until there is a keeper, since it may appear after OnStart.
        if (!mIdlePlayed && AvAvatar.pObject != null)
        {
            AvAvatar.PlayAnim(_AvatarAnimation, 0, 0, ClipWrap.Loop, 1);
            mIdlePlayed = true;
        }

        if (mLoadProcessor == null)
        {
            return;
        }

        // The count runs only while a task is set: from 5, five updates pass and the sixth runs
        // the task.
        if (_FrameDelayCounter != 0)
        {
            _FrameDelayCounter--;
            return;
        }

        if (mMarker != null && AvAvatar.mTransform is { } avatar)
        {
            avatar.Position += avatar.Forward * 10;
        }

        LoadProcessor task = mLoadProcessor;
        // Cleared before the call, so the task runs once and may set a following one without
        // having it wiped.
        mLoadProcessor = null;
        task(mLoadResName);
    }
}
