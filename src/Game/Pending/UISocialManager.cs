/*
 * Keeps the social button beside two unlock ranks, both 0 until set.
 */
namespace WQZoo.Social;
public class UISocialManager : Component
{
    public static UISocialManager? Instance { get; set; }
    public ZUVoriv.UI.UIWidget? SocialButton;
    public int mSocialUnlockRank, mWorldWatchUnlockRank;
}
