namespace WildQuarters.Platform.Ar;

/// <summary>How a request to install the AR service ended.</summary>
public enum ArInstallResult
{
    NotStarted,
    Requested,
    Success,
    Error,
    NotCompatible,
    SystemTooOld,
    Declined,
}
