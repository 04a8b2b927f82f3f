/*
 * Pins SPEEDUPS to 5, so a member added after it becomes 6.
 */
namespace ZUVoriv;
public enum AdEventType { SPEEDUPS = 5 }
