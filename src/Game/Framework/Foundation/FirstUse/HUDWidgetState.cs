namespace ZUVoriv.FUE;

/// <summary>What a first-use step does to a widget.</summary>
public enum HUDWidgetState
{
    DISABLE,
    ENABLE,
    VISIBLE,
    INVISIBLE,
    FLASH,
}
