namespace WildQuarters.Protocol;

/// <summary>The feature that an advert is watched for.</summary>
public enum AdEventType
{
    NONE,
    GENERIC,
    LOADING,
    DAILY_LOGIN,
    EARN_GEMS,
    SPEEDUPS,
    EXTRA_REWARDS,
}
