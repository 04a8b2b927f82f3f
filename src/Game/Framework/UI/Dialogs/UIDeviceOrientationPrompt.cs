/*
 * Shows one shared prompt and answers each request through one of its two callbacks. Show reuses
 * the living instance or loads the configured template, and both ways end in Init, which stores
 * the request and makes the screen exclusive. From then on OnUpdate compares the device's
 * orientation with the request while OnClick watches the close button. Whichever comes first calls
 * Exit, which clears the request, and then its own callback.
 */
using ZUVoriv.Core;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.UI;

/// <summary>Asks the player to turn the device, and calls back once it is held that way or the prompt is closed.</summary>
public sealed class UIDeviceOrientationPrompt : UI
{
    private static UIDeviceOrientationPrompt? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    /// <summary>Destroy the prompt when it exits, rather than keep it hidden for the next time.</summary>
    public bool m_SelfDestroy;

    public UIButton m_BtnClose = null!;
    public Animator? m_Animator;
    public AnimatorInfo? m_PortraitAnimInfo;
    public AnimatorInfo? m_LandscapeAnimInfo;

    private Request? mRequest;

    public static void Show(DeviceOrientation orientation, Action? onOrientationChanged, Action? onOrientationPromptClosed)
    {
        if (mInstance != null)
        {
            mInstance.Init(orientation, onOrientationChanged, onOrientationPromptClosed);
        }
        else if (GameConfig.GetKeyData("DeviceOrientationPromptUI") is { } path && path.Split('/').Length == 3)
        {
            var request = new Request(orientation, onOrientationChanged, onOrientationPromptClosed);
            ResourceManager.LoadAssetFromBundle(path, OnPromptLoaded, typeof(SceneObject), false, request);
        }
        else
        {
            // Without a configured path of exactly three parts, such as "a/b/c", nothing is
            // loaded, so the caller is told at once that the prompt is closed.
            onOrientationPromptClosed?.Invoke();
        }
    }

    public void Init(DeviceOrientation orientation, Action? onOrientationChanged, Action? onOrientationPromptClosed)
    {
        mRequest = new Request(orientation, onOrientationChanged, onOrientationPromptClosed);
        pVisible = true;
        SetExclusive();
        if (m_Animator != null)
        {
            m_Animator.Apply(IsPortrait(orientation) ? m_PortraitAnimInfo : m_LandscapeAnimInfo);
        }

        // Only two directions are asked for: PortraitUpsideDown becomes Portrait, and
        // LandscapeRight becomes LandscapeLeft.
        DeviceInput.AskToTurn(IsPortrait(orientation) ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft);
    }

    public void Exit()
    {
        mRequest = null;
        RemoveExclusive();
        pVisible = false;
        if (m_SelfDestroy)
        {
            // Forgetting the instance makes the next Show load a new one; a prompt that is only
            // hidden stays here for reuse.
            mInstance = null;
            Destroy(SceneObject);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mRequest is { } request && IsHeldAs(request.Orientation))
        {
            // Exit clears mRequest, so the callback comes from the local copy. It runs last so
            // that a callback may call Show again without its new request being wiped.
            Exit();
            request.OnOrientationChanged?.Invoke();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnClose && mRequest is { } request)
        {
            Exit();
            request.OnOrientationPromptClosed?.Invoke();
        }
    }

    private static bool IsPortrait(DeviceOrientation orientation) =>
        orientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown;

    /// <summary>
    /// Either way up counts: a request for LandscapeLeft is met by LandscapeRight. Landscape is
    /// tested by its two values, so a reading that is merely not portrait does not pass.
    /// </summary>
    private static bool IsHeldAs(DeviceOrientation wanted) => IsPortrait(wanted)
        ? IsPortrait(DeviceInput.Orientation)
        : DeviceInput.Orientation is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight;

    private static void OnPromptLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR) || userData is not Request request)
        {
            return;
        }

        // Two calls to Show may both start a load; the one that finishes second finds the instance
        // and reuses it.
        if (mInstance == null && loaded is SceneObject template)
        {
            mInstance = Instantiate(template).GetComponent<UIDeviceOrientationPrompt>();
        }

        if (mInstance != null)
        {
            mInstance.Init(request.Orientation, request.OnOrientationChanged, request.OnOrientationPromptClosed);
        }
        else
        {
            request.OnOrientationPromptClosed?.Invoke();
        }
    }

    private sealed record Request(
        DeviceOrientation Orientation, Action? OnOrientationChanged, Action? OnOrientationPromptClosed);

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public UIDeviceOrientationPrompt? Instance { get; set; }
    }
}
