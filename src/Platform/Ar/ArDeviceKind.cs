namespace WildQuarters.Platform.Ar;

/// <summary>Which kind of AR handset is being simulated, if any.</summary>
public enum ArDeviceKind
{
    None,
    Android,
    Ios,
}
