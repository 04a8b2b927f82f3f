namespace ZERezedAD;

/// <summary>
/// Where a lesson's panel goes so that it covers nothing the lesson talks about. It stays where the lesson put it while
/// that is clear; else it stays where it last was, if that is clear; else it goes beside, above or below what it must
/// keep clear of, inside the screen and off the HUD, as near its own place as that allows.
/// </summary>
public static class MessagePlacement
{
    /// <param name="home">The panel where the lesson put it, in screen pixels.</param>
    /// <param name="current">Where the panel was last placed; the same size as <paramref name="home"/>.</param>
    /// <param name="screen">The screen, in the same pixels.</param>
    /// <param name="keepClear">The animal, the lesson's arrow and what it highlights.</param>
    /// <param name="hud">The controls and gauges, which a moved panel keeps clear of too.</param>
    /// <param name="margin">Pixels kept between a moved panel and what it goes beside, and the screen's side.</param>
    public static Rect Place(Rect home, Rect current, Rect screen, IReadOnlyList<Rect> keepClear, IReadOnlyList<Rect> hud,
        float margin)
    {
        if (Covered(home, keepClear) == 0)
        {
            return home;
        }

        if (Covered(current, keepClear) == 0 && Covered(current, hud) == 0 && Inside(current, screen))
        {
            return current;
        }

        (float width, float height) = (home.Width, home.Height);
        List<float> xs = [home.X, screen.X + margin, screen.XMax - width - margin];
        List<float> ys = [home.Y, screen.Y + margin, screen.YMax - height - margin];
        foreach (Rect box in keepClear.Concat(hud))
        {
            xs.AddRange([box.X - width - margin, box.XMax + margin, box.Center.X - (width / 2)]);
            ys.AddRange([box.Y - height - margin, box.YMax + margin]);
        }

        Rect best = home;
        (float onKept, float onHud, float away) bestCost = (float.MaxValue, float.MaxValue, float.MaxValue);
        foreach (float x in xs)
        {
            foreach (float y in ys)
            {
                Rect candidate = Within(new Rect(x, y, width, height), screen, margin);
                (float, float, float) cost = (Covered(candidate, keepClear), Covered(candidate, hud),
                    Vector2.Distance(candidate.Center, home.Center));
                if (cost.CompareTo(bestCost) < 0)
                {
                    (best, bestCost) = (candidate, cost);
                }
            }
        }

        return best;
    }

    private static Rect Within(Rect rect, Rect screen, float margin)
    {
        float x = Math.Clamp(rect.X, screen.X + margin, MathF.Max(screen.X + margin, screen.XMax - rect.Width - margin));
        float y = Math.Clamp(rect.Y, screen.Y + margin, MathF.Max(screen.Y + margin, screen.YMax - rect.Height - margin));
        return rect with { X = x, Y = y };
    }

    private static bool Inside(Rect rect, Rect screen) =>
        rect.X >= screen.X && rect.Y >= screen.Y && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax;

    private static float Covered(Rect panel, IEnumerable<Rect> areas) => areas.Sum(area => Area(panel.Intersect(area)));

    private static float Area(Rect rect) => MathF.Max(rect.Width, 0) * MathF.Max(rect.Height, 0);
}
