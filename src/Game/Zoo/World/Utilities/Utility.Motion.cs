/*
 * Moves vectors, colours and progress bars step by step, as routines that advance only while a
 * component runs them. The Ease routines work from the current value at each physics step, while
 * the Animate ones go through Over, which turns frame time into a share from 0 to 1.
 * SequenceCoroutine starts other routines on the component it is given.
 */
using System.Collections;
using ZUVoriv.UI;

namespace WQZoo;

// Routines that move screens about. The caller starts them on a component of its own.
public static partial class Utility
{
    private const float CloseEnoughSquared = 0.1f;

    /// <summary>Covers the share <paramref name="ease"/> of what is left at each physics step.</summary>
    public static IEnumerator EaseVectorTo(
        Transform transform, Vector3 to, Func<Transform, Vector3> fromSelector, Action<Vector3> toDelegate, float ease)
    {
        Vector3 left;
        do
        {
            var current = fromSelector(transform);
            // Measured before the move, so the loop takes one more step after coming close. From
            // distance 1 with ease 0.5, the squared values are 1, 0.25 and 0.0625, and the third
            // ends it.
            left = to - current;
            toDelegate(current + (left * ease));
            yield return Wait.PhysicsStep;
        }
        while (left.LengthSquared() > CloseEnoughSquared);

        // Easing only comes near the target, so the last call lands on it exactly.
        toDelegate(to);
    }

    public static IEnumerator EaseColorTo(UIWidget widget, Color to, float speed)
    {
        for (float t = 0; t <= 1; t += Time.PhysicsDelta * speed)
        {
            // Blends from the colour already reached, not from the first one, so the change speeds
            // up. With steps of 0.5, t is 0, 0.5 and 1: no change, half the way, then the rest.
            widget.pColor = Color.Lerp(widget.pColor, to, t);
            yield return Wait.PhysicsStep;
        }
    }

    public static IEnumerator AnimateVector(
        Transform transform, Vector3 to, Func<Transform, Vector3> fromSelector, Action<Vector3> toDelegate, float timeToMove)
    {
        // This method is no iterator, so the start is read when it is called, not when the routine
        // first runs.
        var from = fromSelector(transform);
        return Over(timeToMove, t => toDelegate(Vector3.Slerp(from, to, t)));
    }

    public static IEnumerator AnimateProgression(UIProgressBar progressBar, float timeToMove)
    {
        progressBar.pProgress = 0;
        return Over(timeToMove, t => progressBar.pProgress = t);
    }

    /// <summary>Starts the routines one after another, with a pause after each start.</summary>
    public static IEnumerator SequenceCoroutine(Component component, float waitSec, params IEnumerable<IEnumerator> routines)
    {
        foreach (var routine in routines)
        {
            component.StartRoutine(routine);
            // The pause does not wait for the routine to finish, so routines longer than waitSec
            // overlap.
            yield return Wait.Seconds(waitSec);
        }
    }

    private static IEnumerator Over(float seconds, Action<float> show)
    {
        for (float t = 0; t < 1;)
        {
            // Time is added before showing, and the clamp makes the last value exactly 1 even when
            // a long frame overshoots.
            t += Time.Delta / seconds;
            show(Maths.Clamp01(t));
            yield return null;
        }
    }
}
