using ZUVoriv.Audio;
using ZUVoriv.Avatar;
using ZUVoriv.Cursor;
using ZUVoriv.Resource;

namespace ZUVoriv;

/// <summary>Makes an object with a collider answer the pointer: a hover lights it, a release over it is a click.</summary>
public partial class ObjectClickable : VTKinetBehaviour, IHoverTarget, IPressTarget, IDragTarget
{
    private const float CheckInterval = 0.25f;
    private const float HoverFade = 0.2f;

    public bool _Active = true;

    /// <summary>Also obeys the switch that turns all clickable objects off.</summary>
    public bool _UseGlobalActive = true;

    /// <summary>Can be hovered from out of range.</summary>
    public bool _AvatarWalkTo = true;

    /// <summary>The level that a click loads.</summary>
    public string _LoadLevel = "";

    /// <summary>Switched on by a click, when no level is named.</summary>
    public SceneObject? _ActivateObject;

    /// <summary>Receives "OnHoverEnter", "OnHoverExit", "OnPress", "OnPointerDrag" and "OnClick" with this object.</summary>
    public SceneObject? _MessageObject;
    public string _MouseOverAnim = "";
    public string _MouseExitAnim = "";

    /// <summary>When set, the cursor goes back to its default at the end of a hover.</summary>
    public string _RollOverCursorName = "";

    /// <summary>When not 0, the object is highlighted whenever it is in range and in sight.</summary>
    public float _Range;

    /// <summary>For the designer's own notes: the sight check does not read it.</summary>
    public float _RangeAngle = 20;

    /// <summary>Where the range is drawn from in the editor, in the object's own space.</summary>
    public Vector3 _RangeOffset;

    /// <summary>Where the keeper stands to use the object, in the object's own space.</summary>
    public Vector3 _Offset;
    public Sound? _ClickSound;

    /// <summary>A click cuts off whoever is speaking.</summary>
    public bool _StopVOPoolOnClick = true;
    public ObjectClickedDelegate? _ObjectClickedCallback;

    private bool mMouseOver;
    private bool mMousePressed;
    private int mClickedFrame = -1;
    private float mLastUpdateTime;

    public delegate void ObjectClickedDelegate(SceneObject go);

    public delegate void ActivatedEventHandler(SceneObject go);

    public static event ActivatedEventHandler? OnActivated
    {
        add => Own.OnActivated += value;
        remove => Own.OnActivated -= value;
    }

    public static bool pGlobalActive
    {
        get => Own.GlobalActive;
        set => Own.GlobalActive = value;
    }

    public static SceneObject? pMouseOverObject
    {
        get => Own.MouseOverObject;
        set => Own.MouseOverObject = value;
    }

    public bool pMouseOver => mMouseOver;
    public bool pMousePressed => mMousePressed;

    /// <summary>The frame in which a lift over the object last clicked it, for whoever must know whether this one did.</summary>
    public int pClickedFrame => mClickedFrame;

    public static void AddActivatedEventHandler(ActivatedEventHandler objectclicked) => OnActivated += objectclicked;

    public static void RemoveActivatedEventHandler(ActivatedEventHandler objectclicked) => OnActivated -= objectclicked;

    public virtual bool IsActive() => _Active && (pGlobalActive || !_UseGlobalActive) && !CursorManager.IsCursorHidden();

    /// <summary>Within reach of the keeper, or reachable from anywhere when there is no keeper or no range.</summary>
    public virtual bool WithinRange() =>
        _Range == 0 || AvAvatar.pObject == null || Vector3.Distance(AvAvatar.GetPosition(), Transform.Position) <= _Range;

    public virtual bool WithinSight() => true;

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        if (Enabled && IsActive() && !mMouseOver && (_AvatarWalkTo || WithinRange()))
        {
            ProcessMouseEnter();
            Tell("OnHoverEnter");
        }
    }

    /// <summary>Heeded while inactive too: an object that was soon active again would count as hovered for ever.</summary>
    public virtual void OnPointerExit(PointerEvent eventData)
    {
        if (!mMouseOver)
        {
            return;
        }

        ProcessMouseExit();
        if (IsActive())
        {
            Tell("OnHoverExit");
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.Button != PointerButton.Primary)
        {
            return;
        }

        // A pointer that came while the object was inactive, and has rested on it since, will not enter again.
        OnPointerEnter(eventData);
        if (mMouseOver && IsActive())
        {
            mMousePressed = true;
            Tell("OnPress");
        }
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (eventData.Button == PointerButton.Primary && mMousePressed && mMouseOver && IsActive())
        {
            Tell("OnPointerDrag");
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        if (eventData.Button != PointerButton.Primary)
        {
            return;
        }

        mMousePressed = false;
        if (mMouseOver && IsActive())
        {
            mClickedFrame = Time.Frame;
            ProcessMouseUp();
        }
    }

    public virtual void ProcessMouseEnter()
    {
        mMouseOver = true;
        pMouseOverObject = SceneObject;
        FadeHoverAnimation(from: _MouseExitAnim, to: _MouseOverAnim, ClipWrap.Loop);
        ScheduleRolloverSound();
        Highlight();
    }

    public virtual void ProcessMouseExit()
    {
        mMouseOver = false;
        if (pMouseOverObject == SceneObject)
        {
            pMouseOverObject = null;
        }

        ResetObject();
    }

    /// <summary>A click. Activation goes by message, so that every component of the object can answer it.</summary>
    public virtual void ProcessMouseUp()
    {
        _ObjectClickedCallback?.Invoke(SceneObject);
        Tell("OnClick");
        if (_ClickSound != null && _ClickSound._AudioClip != null)
        {
            _ClickSound.Play();
        }

        if (!WithinRange())
        {
            WalkKeeperHere();
            return;
        }

        if (_StopVOPoolOnClick)
        {
            SoundChannel.StopPool("VO_Pool");
        }

        SendMessage(nameof(OnActivate));
    }

    public virtual void OnActivate()
    {
        Own.OnActivated?.Invoke(SceneObject);
        StopRolloverSound();
        mRolloverTime = NoRollover;
        if (!string.IsNullOrEmpty(_LoadLevel))
        {
            CursorManager.SetCursor("Loading", true);
            ResourceManager.LoadLevel(_LoadLevel);
        }
        else if (_ActivateObject != null)
        {
            _ActivateObject.SetActive(true);
        }
    }

    public virtual void ResetObject()
    {
        FadeHoverAnimation(from: _MouseOverAnim, to: _MouseExitAnim, ClipWrap.Hold);
        CursorManager.SetHoverAutoHide(true);
        if (!string.IsNullOrEmpty(_RollOverCursorName))
        {
            CursorManager.SetToDefaultCursor(true);
        }

        if (_RolloverStopOnMouseExit)
        {
            StopRolloverSound();
        }

        mRolloverTime = NoRollover;
        UnHighlight();
    }

    protected override void OnUpdate()
    {
        if (Time.RealNow - mLastUpdateTime < CheckInterval)
        {
            return;
        }

        // The jitter spreads the checks of many objects over several frames.
        mLastUpdateTime = Time.RealNow + Rand.Value * 0.1f * CheckInterval;
        bool inRange = WithinRange();
        HighlightBySight(inRange && _Range != 0 && WithinSight());
        if (mMouseOver && !(IsActive() && (_AvatarWalkTo || inRange)))
        {
            ProcessMouseExit();
        }

        CountDownRollover();
    }

    /// <summary>A disabled component hears no pointer exit, and would count as hovered for ever.</summary>
    protected override void OnDisable()
    {
        mMousePressed = false;
        if (mMouseOver)
        {
            ProcessMouseExit();
        }
    }

    /// <summary>An object out of reach is walked to by the keeper, who uses it on arrival.</summary>
    private void WalkKeeperHere()
    {
        if (_AvatarWalkTo && AvAvatar.pObject != null)
        {
            AvAvatar.pObject.SendMessage("OnClick", SceneObject);
        }
    }

    private void Tell(string message)
    {
        if (_MessageObject != null)
        {
            _MessageObject.SendMessage(message, SceneObject);
        }
    }

    /// <summary>Interrupts only the opposite hover clip, never one that something else is playing.</summary>
    private void FadeHoverAnimation(string from, string to, ClipWrap wrap)
    {
        if (!string.IsNullOrEmpty(to) && animation != null && animation.HasClip(to)
            && (animation.IsPlaying(from) || !animation.IsPlayingAny))
        {
            animation.Wrap = wrap;
            animation.FadeTo(to, HoverFade);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public ActivatedEventHandler? OnActivated { get; set; }
        public bool GlobalActive { get; set; } = true;
        public SceneObject? MouseOverObject { get; set; }
    }
}
