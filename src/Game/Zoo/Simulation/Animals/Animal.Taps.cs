/*
 * Tells one tap from two by holding the first back for TimeBetweenTaps. OnSelected notes the time
 * and schedules SingleTap; a second tap within that span cancels it and runs DoubleTap instead.
 * Both clear mFirstTapTime, so the next tap starts a new pair.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>One tap on an animal brings the camera close; two open its card.</summary>
public partial class Animal
{
    private const float TimeBetweenTaps = 0.4f;

    /// <summary>
    /// Null while no tap waits, which makes the comparisons with it false. Taps at 10.0 and 10.3
    /// make a pair.
    /// </summary>
    private float? mFirstTapTime;

    /// <summary>A first tap was taken, and a second one now would open the card.</summary>
    public bool pAwaitsSecondTap => Time.Now - mFirstTapTime < TimeBetweenTaps;

    public override void OnSelected()
    {
        if (VisitManager.pIsVisiting)
        {
            return;
        }

        if (pItemInstance == null)
        {
            base.OnSelected();
        }
        else if (Time.Now - mFirstTapTime < TimeBetweenTaps)
        {
            CancelCall(nameof(SingleTap));
            DoubleTap();
        }
        else
        {
            mFirstTapTime = Time.Now;
            CallLater(nameof(SingleTap), TimeBetweenTaps);
        }
    }

    private void SingleTap()
    {
        mFirstTapTime = null;
        if (UIAnimalZoomHud.pInstance == null || (UIAnimalInfoCard.pInstance != null && UIAnimalInfoCard.pInstance.pVisible))
        {
            return;
        }

        UIAnimalZoomHud.pInstance.EnterZoomView(this, mAnimalConfig);
        if (UIHabitatInfoCard.pInstance != null && UIHabitatInfoCard.pInstance.pVisible)
        {
            UIHabitatInfoCard.pInstance.OnExit();
        }
    }

    private void DoubleTap()
    {
        mFirstTapTime = null;
        if (UIAnimalInfoCard.pInstance == null)
        {
            return;
        }

        UIAnimalInfoCard.pInstance.Show(this, () => SetClickable(true));
        // The card may not have opened, so taps on the animal are blocked only if it is visible.
        SetClickable(!UIAnimalInfoCard.pInstance.pVisible);
    }
}
