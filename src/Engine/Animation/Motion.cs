/*
 * Works out afresh from the current parameter values which clips a state plays, for LayerRun to
 * advance, pose and describe.
 */
namespace WildQuarters.Engine.Animation;

/// <summary>What a state is playing: one clip, or two with the second's share.</summary>
internal readonly record struct Motion(AnimationClip? First, AnimationClip? Second, float SecondShare)
{
    /// <summary>
    /// An even split keeps the first clip.
    /// </summary>
    public AnimationClip? Main => SecondShare > 0.5f ? Second : First;

    public float Length => float.Lerp(First is null ? 0 : First.Length, Second is null ? 0 : Second.Length, SecondShare);

    public static Motion Of(StateNode node, AnimationClip?[] clips, float[] values)
    {
        (int Slot, float At)[] stops = node.Clips;
        // Without a blend parameter only the clip with the lowest value plays.
        if (stops.Length == 1 || node.BlendBy == ControllerGraph.NoParameter)
        {
            return new Motion(clips[stops[0].Slot], null, 0);
        }

        float value = values[node.BlendBy];
        int upper = 1;
        // Finds the pair of stops around the value: with stops at 0, 2 and 6, a value of 3 moves
        // upper to 2 and gives a share of 0.25. Stopping at the last index keeps values beyond the
        // end on the last pair.
        while (upper < stops.Length - 1 && stops[upper].At < value)
        {
            upper++;
        }

        float share = Maths.InverseLerp(stops[upper - 1].At, stops[upper].At, value);
        return new Motion(clips[stops[upper - 1].Slot], clips[stops[upper].Slot], share);
    }
}
