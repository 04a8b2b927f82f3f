/*
 * Answers ad queries the same way for every event: no ad is available and the reward text is
 * blank.
 */
namespace ZUVoriv;

public class AdManager : Component
{
    public static AdManager? mInstance;
    public static Action? OnAdOpened;
    public bool mIsAdShown;
    public static AdManager pInstance { get; } = null!;
    /// <summary>
    /// False for every combination, so a caller needs a path without an ad.
    /// </summary>
    public bool AdAvailable(AdEventType eventType, AdType adType, bool showErrorMessage) => false;
    public string GetAdReward(AdEventType eventType) => "";
}
