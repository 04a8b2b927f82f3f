namespace WildQuarters.Platform;

/// <summary>Whether this device can receive notifications.</summary>
public enum PushAvailability
{
    Available,
    NoServer,
}
