namespace ZERezedAD;

/// <summary>Something on the screen that the player drags to drive the rig.</summary>
public abstract class FirstPersonControl : Component, IPressTarget, IDebugPanel
{
    /// <summary>Left empty, the first in the scene.</summary>
    public FirstPersonControlCharacterRig? characterRig;

    /// <summary>Writes what the control is doing on the screen, at this place in pixels.</summary>
    public bool debugMode;
    public string debugName = "Joystick";
    public float debugX = 50;
    public float debugY = 50;

    /// <summary>The press under way.</summary>
    protected PointerEvent? Press { get; private set; }

    /// <summary>How far the press has been dragged, in pixels.</summary>
    protected Vector2 DraggedPixels => Press is null ? Vector2.Zero : Press.Position - Press.PressPosition;

    /// <summary>The same in the units of the canvas.</summary>
    protected Vector2 Dragged => DraggedPixels / ScreenScale;

    /// <summary>Pixels to a unit of the canvas.</summary>
    protected virtual float ScreenScale => Canvas.Outermost(Transform)!.ScaleFactor;

    protected abstract string DebugText { get; }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Press = pointer;
        Trace(nameof(OnPointerDown));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Release();
        Trace(nameof(OnPointerUp));
    }

    public void Release() => Press = null;

    public void OnDebugGui(DebugGui gui) =>
        gui.Label(new Rect(debugX, debugY, 1920, 100), $"{debugName} - {DebugText}", color: Color.Black);

    protected abstract void UpdateControl();

    protected abstract void ControlCharacterRig(FirstPersonControlCharacterRig rig, float dt);

    protected override void OnStart()
    {
        characterRig = characterRig != null ? characterRig : SceneObject.FindComponent<FirstPersonControlCharacterRig>();
        if (debugMode)
        {
            DebugGui.Show(this);
        }
    }

    protected override void OnUpdate()
    {
        UpdateControl();
        if (characterRig != null)
        {
            ControlCharacterRig(characterRig, GameClock.Delta);
        }
    }

    private void Trace(string pointerEvent)
    {
        if (debugMode)
        {
            Log.Info($"{debugName} - {pointerEvent}");
        }
    }
}
