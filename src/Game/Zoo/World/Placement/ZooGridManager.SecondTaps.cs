namespace WQZoo;

// A second tap belongs to the animal that took the first, though it may have walked from under the pointer since, or
// something else may have come between: so a double tap opens the card and never the close-up.
public sealed partial class ZooGridManager
{
    /// <summary>How far from the first tap a second one still counts as the same animal's, as a share of the screen's
    /// height.</summary>
    public float m_SecondTapReach = 0.1f;

    private (Animal Animal, Vector2 At)? mFirstTap;
    private Animal? mSecondTapFor;
    private int mTapTakenInFrame = -2;
    private Vector2 mPressedAt;

    /// <summary>
    /// The release that gave a second tap to its animal also clicks whatever lay under it, in the same frame or the
    /// next; that click is the same tap, and is not given twice.
    /// </summary>
    private bool pTapTaken => Time.Frame - mTapTakenInFrame <= 1;

    /// <summary>Called on each press, with its pixel from the screen's top left.</summary>
    private void HoldForSecondTap(Vector2 position, bool overScreen)
    {
        mPressedAt = position;
        mSecondTapFor = !overScreen && mFirstTap is var (animal, _) && animal != null && animal.pAwaitsSecondTap
            && IsNearFirstTap(position)
                ? animal
                : null;
    }

    /// <summary>A press that sweeps away across the map is no tap, though it began beside the animal.</summary>
    private bool IsNearFirstTap(Vector2 position) =>
        mFirstTap is var (_, at) && Vector2.Distance(at, position) <= m_SecondTapReach * Screen.Height;

    /// <summary>A second tap that found nothing to click under it still reaches its animal; one that swept away is no tap.</summary>
    private void ReleaseSecondTap(Vector2 position)
    {
        if (pIsDragging || pTapTaken)
        {
            return;
        }

        if (!IsNearFirstTap(position))
        {
            LetGoOfSecondTap();
        }
        else if (TakeSecondTap() is { pPickedUp: false } animal)
        {
            Tap(animal);
        }
    }

    /// <summary>A press that becomes a drag is no tap.</summary>
    private void LetGoOfSecondTap() => mSecondTapFor = null;

    /// <summary>The animal that this press's tap belongs to, whatever lies under it; taken once.</summary>
    private Animal? TakeSecondTap()
    {
        Animal? held = mSecondTapFor;
        mSecondTapFor = null;
        if (held == null)
        {
            return null;
        }

        mTapTakenInFrame = Time.Frame;
        return held;
    }

    /// <summary>A first tap on an animal waits for its second.</summary>
    private void RememberFirstTap(IZooObject tapped) =>
        mFirstTap = tapped is Animal { pAwaitsSecondTap: true } animal ? (animal, mPressedAt) : null;

    private void Tap(IZooObject zooObject)
    {
        SetSelectedObject(zooObject, pickUp: false);
        RememberFirstTap(zooObject);
    }
}
