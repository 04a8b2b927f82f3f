namespace ZUVoriv.PlayFabServices;

/// <summary>How a backend call ended.</summary>
public enum ServiceEventType
{
    COMPLETE,
    ERROR,
}
