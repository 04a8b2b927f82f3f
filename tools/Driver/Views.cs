using System.Numerics;
using WildQuarters.Engine;

namespace WildQuarters.Driver;

/// <summary>Moves the zoo's view as a child would: by dragging the ground from near the middle of the screen.</summary>
public static class Views
{
    private const string Rig = $"$CameraRig.{nameof(Transform)}.{nameof(Transform.Position)}";

    /// <summary>How far one drag moves the view, in pixels, so that it starts and ends clear of the edges' buttons.</summary>
    private const float Stride = 250;

    /// <summary>How near the middle the point must come, in pixels.</summary>
    private const float Near = 60;

    /// <summary>
    /// Ground this far from the view's centre lies in front of the camera however it is zoomed, so its pixel shows the way.
    /// </summary>
    private const float Ahead = 40;

    /// <summary>Less nearing than this, over the ground, is a view held by the edge of the map.</summary>
    private const float Progress = 2;

    /// <summary>How many drags in a row may leave the view where it was before the map's edge is taken to hold it.</summary>
    private const int MaxUntaken = 2;

    extension(Player player)
    {
        /// <summary>
        /// Drags the view until a point of the ground is near the middle of the screen, or as near as the view's reach
        /// allows. Each drag presses the ground below the view's own centre, which the buttons along the screen's edges
        /// never cover.
        /// </summary>
        public void LookAt(float across, float along)
        {
            var goal = new Vector2(across, along);
            float before = float.MaxValue;
            Vector2? last = null;
            int untaken = 0;
            for (int drag = 0; drag < 12; drag++)
            {
                // A point far off may lie behind the camera, where its pixel tells nothing of the way to it: the view is
                // dragged a stretch at a time towards it, each time bringing ground near the middle to the middle.
                float[] rig = PhotoRound.Numbers(player.Get(Rig));
                var at = new Vector2(rig[0], rig[2]);
                Vector2 way = goal - at;
                Vector2 ahead = way.Length() > Ahead ? goal - way + (way * (Ahead / way.Length())) : goal;
                float[] size = PhotoRound.Numbers(player.ScreenSize);
                Vector2 off = (new Vector2(size[0], size[1]) / 2) - PixelOf(player, ahead.X, ahead.Y);
                if (ahead == goal && off.Length() < Near)
                {
                    return;
                }

                if (way.Length() > before - Progress)
                {
                    // A drag that left the view exactly where it was may have been taken by a bubble that came up by the
                    // ground as it was pressed, as the zoo's timers bring them: the child drags again, a moment later.
                    // One that moved it a little has met the edge of the map.
                    if (at != last || ++untaken > MaxUntaken)
                    {
                        return;
                    }

                    player.Wait(1);
                }

                (before, last) = (Math.Min(before, way.Length()), at);

                Vector2 ground = BareGroundNearTheCentre(player);
                Vector2 from = PixelOf(player, ground.X, ground.Y);
                Vector2 to = from + (off.Length() > Stride ? off * (Stride / off.Length()) : off);
                player.Drag(Point(ground.X, ground.Y), FormattableString.Invariant($"{to.X:0},{to.Y:0}"), 1);
                player.Wait(0.5f);
            }

            throw new JourneyException($"The view never came to {Point(across, along)}.");
        }

        /// <summary>
        /// The point of the ground, near the view's centre, that shows at a pixel: to drag the view by a set stretch of the
        /// screen from the ground, rather than from a pixel over which something may walk.
        /// </summary>
        public string GroundAt(float x, float y)
        {
            float[] rig = PhotoRound.Numbers(player.Get(Rig));
            float along = Nearest(rig[2], at => Math.Abs(PixelOf(player, rig[0], at).Y - y));
            float across = Nearest(rig[0], at => Math.Abs(PixelOf(player, at, along).X - x));
            return Point(across, along);
        }
    }

    /// <summary>The view's centre on the ground, or a point beside it when an animal or a bubble stands there.</summary>
    private static Vector2 BareGroundNearTheCentre(Player player)
    {
        float[] rig = PhotoRound.Numbers(player.Get(Rig));
        Vector2 centre = new(rig[0], rig[2]);
        Vector2[] beside = [Vector2.Zero, new(12, 0), new(-12, 0), new(0, 12), new(0, -12), new(12, 12), new(-12, -12)];
        return Array.Find(beside, step => player.CanClick(Point(centre.X + step.X, centre.Y + step.Y))) + centre;
    }

    /// <summary>The whole number within 60 of a start for which a distance is least.</summary>
    private static float Nearest(float start, Func<float, float> distance) =>
        Enumerable.Range(-60, 121).Select(step => MathF.Round(start) + step).MinBy(distance);

    private static Vector2 PixelOf(Player player, float across, float along)
    {
        float[] at = PhotoRound.Numbers(player.Do($"where {Point(across, along)}"));
        return new Vector2(at[0], at[1]);
    }

    private static string Point(float across, float along) => FormattableString.Invariant($"@{across:0.##},0,{along:0.##}");
}
