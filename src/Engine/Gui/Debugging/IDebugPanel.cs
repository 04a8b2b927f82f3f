namespace WildQuarters.Engine.Gui;

/// <summary>
/// A component that describes a developer panel afresh in every frame. Register it with
/// <see cref="DebugGui.Show"/>.
/// </summary>
public interface IDebugPanel
{
    void OnDebugGui(DebugGui gui);
}
