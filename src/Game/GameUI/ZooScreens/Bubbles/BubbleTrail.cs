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
    /// is its near miss already. A bubble that stands still keeps one place, renewed each frame.
    /// </summary>
    public static void Leave(Rect face)
    {
        Trail trail = World.Current.Get<Trail>();
        trail.Forget(Time.Now);
        trail.Places[face] = Time.Now;
    }

    /// <summary>Whether a bubble lay over this pixel in the last moment.</summary>
    public static bool LiesUnder(Vector2 screenPoint)
    {
        Trail trail = World.Current.Get<Trail>();
        trail.Forget(Time.Now);
        foreach (Rect area in trail.Places.Keys)
        {
            if (area.Contains(screenPoint))
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Trail : WorldSystem
    {
        private float mForgotAt = float.NaN;

        /// <summary>Each place a bubble has lately shown, with when it last showed there.</summary>
        public Dictionary<Rect, float> Places { get; } = [];

        /// <summary>Lets go of the places older than a moment, once a frame however many bubbles show.</summary>
        public void Forget(float now)
        {
            if (now == mForgotAt)
            {
                return;
            }

            mForgotAt = now;
            foreach ((Rect area, float at) in Places)
            {
                if (now - at > Linger || at > now)
                {
                    Places.Remove(area);
                }
            }
        }
    }
}
