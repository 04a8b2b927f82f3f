/*
 * Pins its one ad type to 3, whatever is declared around it.
 */
namespace ZUVoriv;
public enum AdType { REWARDED_VIDEO = 3 }
