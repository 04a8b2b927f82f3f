/*
 * Handles the animal's exclamation mark and its collisions. The mark is driven by one counter per
 * colour, and each change refreshes what is shown. UpdateCollision gathers the colliders that a
 * moving animal overlaps and has StepOutOf push it clear of them one by one.
 */
namespace ZERezedAD;

public sealed partial class AnimalControl
{
    public enum ExclamationColour
    {
        White,
        Yellow,
        /// <summary>
        /// Sizes the counter array, so Count and Null must not be passed as colours: their index
        /// lies outside it.
        /// </summary>
        Count,
        Null,
    }

    private readonly int[] mExclamationCounter = new int[(int)ExclamationColour.Count];
    private readonly List<Collider> mOverlaps = [];

    public void ActivateExclamation(ExclamationColour colour) => CountExclamation(colour, 1);

    public void DeactivateExclamation(ExclamationColour colour) => CountExclamation(colour, -1);

    public bool IsExclamationActive(ExclamationColour colour) => mExclamationCounter[(int)colour] > 0;

    public void ResetExclamation()
    {
        Array.Clear(mExclamationCounter);
        RefreshExclamation();
    }

    private void CountExclamation(ExclamationColour colour, int change)
    {
        // Two activations need two deactivations, while a surplus deactivation stops at zero and
        // cannot cancel a later activation.
        mExclamationCounter[(int)colour] = Math.Max(mExclamationCounter[(int)colour] + change, 0);
        RefreshExclamation();
    }

    private void RefreshExclamation()
    {
        if (ExclamationMark == null)
        {
            return;
        }

        // Yellow wins while both colours are active.
        bool isYellow = IsExclamationActive(ExclamationColour.Yellow);
        ExclamationMark.SetActive(isYellow || IsExclamationActive(ExclamationColour.White));
        if (ExclamationMark.GetComponentInChildren<Renderer>() is { } mark)
        {
            mark.Material.SetColor(MaterialProperties.Colour, isYellow ? Color.Yellow : Color.White);
        }
    }

    private void UpdateCollision()
    {
        if (!Moving || Collider == null)
        {
            return;
        }

        Vector3 center = Transform.TransformPoint(Collider.Center);
        Vector3 half = Transform.Forward * (Collider.Height / 2);
        Physics.OverlapCapsule(center - half, center + half, Collider.Radius, mOverlaps);
        foreach (Collider other in mOverlaps)
        {
            // Skips the animal's own colliders and those with a non-kinematic body; walls without
            // a body and kinematic bodies are stepped out of.
            if (other.Transform.Root != Transform.Root && other.Body is not { IsKinematic: false })
            {
                StepOutOf(other);
            }
        }
    }

    private void StepOutOf(Collider other)
    {
        if (Physics.Penetrates(GetComponent<Collider>()!, other, out Vector3 direction, out float depth))
        {
            // Two moving agents each give way by half.
            float share = other.GetComponent<AnimalControl>() is { Moving: true } ? 0.5f : 1;
            // The push is flattened, so the animal is not lifted or sunk. At a depth of 0.2 it
            // moves 0.2, or 0.1 if the other is a moving animal.
            Transform.Position += direction.WithY(0).Normalized * (depth * share);
        }
    }
}
