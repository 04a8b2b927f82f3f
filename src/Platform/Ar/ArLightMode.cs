namespace WildQuarters.Platform.Ar;

/// <summary>How much a session works out about the light.</summary>
public enum ArLightMode
{
    Off,
    Ambient,
    Full,
}
