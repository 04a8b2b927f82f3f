namespace WildQuarters.Engine.Inputs;

/// <summary>Whether an input method may put characters together before they are typed.</summary>
public enum CompositionMode
{
    Auto,
    On,
    Off,
}
