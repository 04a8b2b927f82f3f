namespace WildQuarters.Engine.Gui;

/// <summary>Takes the wheel while the pointer is over its object or a descendant. Positive notches go up.</summary>
public interface IWheelTarget
{
    void OnWheel(float notches);
}
