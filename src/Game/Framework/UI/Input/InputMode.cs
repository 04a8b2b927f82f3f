namespace ZUVoriv.Input;

/// <summary>The player's current way of pointing.</summary>
public enum InputMode
{
    TOUCH,
    MOUSE,
    NONE,
}
