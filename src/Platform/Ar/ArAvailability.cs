namespace WildQuarters.Platform.Ar;

/// <summary>Whether a handset has the service that AR needs.</summary>
public enum ArAvailability
{
    Error,
    Checking,
    TimedOut,
    NotCapable,
    NotInstalled,
    TooOld,
    Installed,
}
