namespace WildQuarters.Engine.Gui;

/// <summary>A drag target that also hears the press, whoever takes it: a gliding list stops under the finger.</summary>
public interface IGrabTarget : IDragTarget
{
    void OnGrab(PointerEvent pointer);
}
