/*
 * Keeps a list of joysticks and a queue of positions that still wait for one. CreateJoystick
 * queues a position and sets the hub to LOADING; the joystick comes at once from the scene or
 * later through OnPrefabLoaded, and AddJoystickToList gives it the oldest queued position.
 * StopWaiting sets the hub to READY when the queue runs empty. OnStart and OnLateUpdate ask for
 * the joysticks that registered inputs need and the list lacks.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Input;

/// <summary>Owns the on-screen joysticks, and makes them from their templates when the input hub asks.</summary>
public sealed class UIJoystickManager : Singleton<UIJoystickManager>, IJoystickManager
{
    private readonly List<UIJoystick> mJoystickList = [];

    // Arriving joysticks take these in turn.
    private readonly List<JoystickPosition> mJoystickDownloadIDs = [];

    public UIJoystick? GetJoystick(JoystickPosition position)
    {
        foreach (UIJoystick joystick in mJoystickList)
        {
            if (joystick != null && joystick.pPos == position)
            {
                return joystick;
            }
        }

        return null;
    }

    public bool IsJoystickPresent(JoystickPosition position) => GetJoystick(position) != null;

    /// <summary>
    /// A missing joystick reads as centred.
    /// </summary>
    public Vector2 GetJoystickVal(JoystickPosition position) => GetJoystick(position)?._Position ?? Vector2.Zero;

    public void ShowJoystick(JoystickPosition position, bool inShow) => GetJoystick(position)?.pVisible = inShow;

    public void CreateJoystick(JoystickPosition position, string assetPath, string assetName)
    {
        if (mJoystickDownloadIDs.Contains(position) || !PlatformUtil.IsHandheldDevice())
        {
            return;
        }

        VTInput.pInstance.SetState(InputState.LOADING);
        // Queued before the scene is searched, because AddJoystickToList takes its position from
        // the head of the queue.
        mJoystickDownloadIDs.Add(position);
        if (!JoystickPresentInScene(assetName))
        {
            ResourceManager.LoadAssetFromBundle(assetPath, assetName, OnPrefabLoaded, typeof(SceneObject), false, position);
        }
    }

    /// <summary>Takes a joystick that the scene already has, rather than loading another.</summary>
    public bool JoystickPresentInScene(string assetName)
    {
        if (SceneObject.Find(assetName)?.GetComponent<UIJoystick>() is not { } inScene)
        {
            return false;
        }

        // Needs a queued position: with an empty queue, reading the first entry throws.
        AddJoystickToList(inScene);
        return true;
    }

    public void ShowInputs(bool show)
    {
        bool shown = show && !VTInput.pForceHide;
        VTInput.pInstance.pAreInputsHidden = !shown;
        foreach (UIJoystick joystick in mJoystickList.Where(joystick => joystick != null && PlatformUtil.IsMobile()))
        {
            joystick.pVisible = shown;
        }

        VTInput.pInstance.pRegInputs.ForEach(input => input.ShowInput(shown));
    }

    protected override void OnStart()
    {
        base.OnStart();
        VTInput.pInstance.pJoystickManager = this;
        CreateMissingJoysticks();
    }

    protected override void OnLateUpdate()
    {
        // Destroyed joysticks are dropped only while nothing is loading, and a removal leads to
        // new requests for the positions they held.
        if (mJoystickDownloadIDs.Count == 0 && mJoystickList.RemoveAll(static joystick => joystick == null) > 0)
        {
            CreateMissingJoysticks();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VTInput.ForgetJoystickManager(this);
    }

    /// <summary>For inputs that were registered before there was a manager, and for joysticks that were destroyed.</summary>
    private void CreateMissingJoysticks()
    {
        foreach (InputInfo modifier in VTInput.pInstance.pRegInputs.SelectMany(input => input.pModifiers))
        {
            // When two modifiers share a position, the first request queues or fills it and the
            // second has no effect.
            if (modifier._Type == InputType.JOYSTICK && !IsJoystickPresent(modifier._Joystick))
            {
                CreateJoystick(modifier._Joystick, modifier._JoystickPath, modifier._JoystickPrefabName);
            }
        }
    }

    private void OnPrefabLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? position)
    {
        // Progress reports are ignored, and so is a result that comes when no position is left to
        // give.
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR) || mJoystickDownloadIDs.Count == 0)
        {
            return;
        }

        if (loaded is SceneObject template && template.GetComponent<UIJoystick>() is { } joystick)
        {
            ResourceManager.SetDontDestroy(url[..url.LastIndexOf('/')], true);
            AddJoystickToList(Instantiate(joystick));
            return;
        }

        Log.Error(" @@ Joystick load failed !!!");
        // Positions go out in order of arrival, so a failed load may find its own already taken.
        // With A and B queued, B's joystick arrives first and takes A; if A's load then fails, its
        // index is -1 and entry 0, B, is removed, which lets the queue empty.
        StopWaiting(Math.Max(0, mJoystickDownloadIDs.IndexOf((JoystickPosition)position!)));
    }

    private void AddJoystickToList(UIJoystick joystick)
    {
        joystick.pPos = mJoystickDownloadIDs[0];
        joystick.pVisible = !VTInput.pHideJoystickOnCreation;
        mJoystickList.Add(joystick);
        StopWaiting(0);
    }

    private void StopWaiting(int index)
    {
        mJoystickDownloadIDs.RemoveAt(index);
        if (mJoystickDownloadIDs.Count == 0)
        {
            VTInput.pInstance.SetState(InputState.READY);
        }
    }
}
