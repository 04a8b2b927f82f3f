namespace ZUVoriv.AI;

/// <summary>
/// Walks near the target and runs far from it. Between the two marks the choice holds what is playing, so that a pet at
/// the edge does not switch gait every frame.
/// </summary>
internal static class WalkOrRun
{
    private const float FADE = 0.3f;

    public static void Choose(ClipPlayer clips, float distance, float walkWhenCloserThan, float runWhenFartherThan, string walkAnim, string runAnim)
    {
        float t = Math.Clamp(MathF.Max(0, distance - walkWhenCloserThan) / MathF.Max(0, runWhenFartherThan - walkWhenCloserThan), 0, 1);
        if (float.IsNaN(t))
        {
            t = distance > walkWhenCloserThan ? 1 : 0;
        }

        bool running = clips.IsPlaying(runAnim);
        bool walking = clips.IsPlaying(walkAnim);
        if ((t < 0.4f && running) || (t < 0.6f && !walking))
        {
            FadeLooped(clips, walkAnim);
        }

        if ((t > 0.6f && walking) || (t > 0.4f && !running))
        {
            FadeLooped(clips, runAnim);
        }
    }

    private static void FadeLooped(ClipPlayer clips, string name)
    {
        if (clips[name] is { } clip)
        {
            clips.FadeTo(name, FADE);
            clip.Wrap = ClipWrap.Loop;
        }
    }
}
