/*
 * Numbers the easing curves: Linear is 0, the default, and EaseInOutBack is pinned to 28.
 */
namespace ZUVoriv.Tween;

public enum EaseType { Linear, EaseInOutBack = 28 }
