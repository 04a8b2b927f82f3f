namespace WildQuarters.Engine.Gui;

/// <summary>Hides its object without deactivating it, and invalidates the layout when it does. Groups close the gap.</summary>
public interface IHideable
{
    bool IsHidden { get; }
}
