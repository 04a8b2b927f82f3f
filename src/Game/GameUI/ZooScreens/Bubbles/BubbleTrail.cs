namespace WQZoo;

/// <summary>
/// Where the zoo's bubbles have lately been on the screen. A press that lands where a bubble was a moment ago was meant
/// for the bubble, which has just been taken, has moved or has gone: it must not reach the animal or the pen behind.
/// </summary>
public static class BubbleTrail
{
    /// <summary>Seconds for which a bubble's place still takes a press, a little longer than a double tap.</summary>
    public const float Linger = 0.5f;

    /// <summary>
    /// A bubble's face in screen pixels, at this frame's time. Its face alone: a press beside a bubble that is still there
    /// is its near miss already.
    /// </summary>
    public static void Leave(Rect face)
    {
        Trail trail = World.Current.Get<Trail>();
        trail.Forget(Time.Now);
        trail.Places.Add((face, Time.Now));
    }

    /// <summary>Whether a bubble lay over this pixel in the last moment.</summary>
    public static bool LiesUnder(Vector2 screenPoint)
    {
        Trail trail = World.Current.Get<Trail>();
        trail.Forget(Time.Now);
        return trail.Places.Exists(place => place.Area.Contains(screenPoint));
    }

    private sealed class Trail : WorldSystem
    {
        public List<(Rect Area, float At)> Places { get; } = [];

        public void Forget(float now) => Places.RemoveAll(place => now - place.At > Linger || place.At > now);
    }
}
