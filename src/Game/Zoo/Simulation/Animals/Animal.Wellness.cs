/*
 * Derives wellness from comfort, hunger and cleanliness and tells listeners of changes. Each
 * meter's setter ignores an equal value and otherwise leads to UpdateWellness, which assigns
 * pWellness; that setter reports a rise and softens a fall. Hunger and comfort live in the
 * simulation record, cleanliness in a field that LoadRecords fills from its own attribute.
 */
namespace WQZoo;

/// <summary>An animal's meters, the wellness that follows from them, and the mood that it shows.</summary>
public partial class Animal
{
    private const string MoodParameter = "IdleHappy/Sad";

    private int mClealiness = FullMeter;
    private AnimalWellness? mWellness;

    public event Action<MeterType, int>? OnMeterValueChanged;

    /// <summary>Reads the wellness with the keepers' help counted in; takes the wellness without it.</summary>
    public int pWellness
    {
        get => Wellness.Total;
        set
        {
            if (value > Wellness.Own)
            {
                // The zoo's average is told with this animal's rise already in it.
                SetWellness(value);
                Wellness.ReportRise(value);
            }
            else if (value < Wellness.Own)
            {
                float spared = FunFactCardManager.GetBonus(pSpecies, isXpRateBonus: false);
                // With 80 held, 60 wanted and 25 spared, the fall of 20 shrinks to 15 and leaves
                // 65. The cast drops fractions, so a fall of 1 becomes 0.
                SetWellness(Wellness.Own - (int)((Wellness.Own - value) * (100 - spared) / 100));
            }
        }
    }

    public int pHunger
    {
        get => pSimulationData.Hunger;
        set
        {
            if (value != pHunger)
            {
                pSimulationData.Hunger = value;
                OnNeedChanged(MeterType.Hunger, value);
            }
        }
    }

    public int pComfort
    {
        get => pSimulationData.Comfort;
        set
        {
            if (value != pComfort)
            {
                pSimulationData.Comfort = value;
                // Comfort raises no meter event of its own; listeners hear only of the wellness
                // that it changes.
                UpdateWellness();
            }
        }
    }

    public int pCleanliness
    {
        get => mClealiness;
        set
        {
            if (value != mClealiness)
            {
                mClealiness = value;
                OnNeedChanged(MeterType.Cleanliness, value);
            }
        }
    }

    private AnimalWellness Wellness => mWellness ??= new AnimalWellness(this);

    public override void PlayIdleAnim()
    {
        base.PlayIdleAnim();
        if (mAnimator != null)
        {
            mAnimator.SetFloat(MoodParameter, Wellness.IsStressed ? 1 : 0);
        }
    }

    private void OnNeedChanged(MeterType meter, int value)
    {
        // Wellness comes first, so a listener to this meter already reads the new one.
        UpdateWellness();
        OnMeterValueChanged?.Invoke(meter, value);
    }

    private void UpdateWellness() => pWellness = ZooConfig.GetAnimalWellness(pComfort, pHunger, mClealiness);

    private void SetWellness(int wellness)
    {
        Wellness.Set(wellness);
        OnMeterValueChanged?.Invoke(MeterType.Wellness, wellness);
        // The record keeps the total with the keepers' help, while listeners were given the
        // wellness without it.
        pSimulationData.Wellness = Wellness.Total;
    }
}
