namespace ZUVoriv.Input;

/// <summary>How far the input hub is with getting ready.</summary>
public enum InputState
{
    NONE,
    INIT,
    LOADING,
    READY,
}
