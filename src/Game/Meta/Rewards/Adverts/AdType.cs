/*
 * Names the kinds of advert that a request or weighting can specify.
 */
namespace ZUVoriv;

public enum AdType
{
    NONE,
    WALL,
    VIDEO,
    REWARDED_VIDEO,
    INTERSTITIAL,
    PORTRAIT,
    LANDSCAPE,
    BANNER,
}
