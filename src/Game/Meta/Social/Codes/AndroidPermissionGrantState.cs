namespace WQZoo.Social;

/// <summary>What has come of asking for the camera.</summary>
public enum AndroidPermissionGrantState
{
    PENDING,
    GIVEN,
    DENIED,
}
