using WQZoo.Quest;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>An animal's meters, the wellness that follows from them, and the mood that it shows.</summary>
public partial class Animal
{
    private const string MoodParameter = "IdleHappy/Sad";

    private int mWellness;
    private int mTotalWellness;
    private int mClealiness = FullMeter;
    private float mXPRate;
    private float mCoinRate;
    private float mSoundTimer;

    public event Action<MeterType, int>? OnMeterValueChanged;

    /// <summary>Reads the wellness with the keepers' help counted in; takes the wellness without it.</summary>
    public int pWellness
    {
        get => mTotalWellness;
        set
        {
            if (value > mWellness)
            {
                // The zoo's average is told with this animal's rise already in it.
                SetWellness(value);
                ReportWellnessRise(value);
            }
            else if (value < mWellness)
            {
                float spared = FunFactCardManager.GetBonus(pSpecies, isXpRateBonus: false);
                SetWellness(mWellness - (int)((mWellness - value) * (100 - spared) / 100));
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

    private bool IsStressed => mTotalWellness <= Config._SadAnimWellnessThreshold;

    public override void PlayIdleAnim()
    {
        base.PlayIdleAnim();
        if (mAnimator != null)
        {
            mAnimator.SetFloat(MoodParameter, IsStressed ? 1 : 0);
        }
    }

    private void OnNeedChanged(MeterType meter, int value)
    {
        UpdateWellness();
        OnMeterValueChanged?.Invoke(meter, value);
    }

    private void UpdateWellness() => pWellness = ZooConfig.GetAnimalWellness(pComfort, pHunger, mClealiness);

    private void SetWellness(int wellness)
    {
        mWellness = wellness;
        int helped = (int)(wellness + KeeperAmount(ZooAttributeModifierType.Wellness));
        mTotalWellness = (int)(helped + helped * KeeperShare(ZooAttributeModifierType.Wellness));
        mXPRate = Utility.GetLeastValue(Config._AnimalXpRate, wellness);
        ThresholdData? speed =
            Config._AnimalCoinGenerationSpeeds.Where(row => row._Threshold <= wellness).MaxBy(row => row._Threshold);
        mCoinRate = speed != null ? m_CoinsPerMinute * (1 + speed._Value / 100f) : 0;
        OnMeterValueChanged?.Invoke(MeterType.Wellness, wellness);
        pSimulationData.Wellness = mTotalWellness;
    }

    private void ReportWellnessRise(int wellness)
    {
        if (ZUVoriv.PlayFabServices.VisitManager.pIsVisiting)
        {
            return;
        }

        const int type = (int)ObjectiveType.RaiseWellness;
        int average = (int)pAll.Average(animal => animal.mTotalWellness);
        QuestEvent.RaiseObjective(new { type, item = pSpecies, level = wellness, categories = pCategories });
        QuestEvent.RaiseObjective(new { type, level = average, categories = WireJson.Write(new[] { Category.Zoo }) });
    }

    private void UpdateMood()
    {
        if (mSoundTimer <= 0)
        {
            mSoundTimer = mAnimalConfig._MoodSFXInterval.GetRandomValue();
        }
        else if (IsPlaced && (mSoundTimer -= Time.Delta) <= 0)
        {
            Call(IsStressed ? mAnimalConfig._StressedSFXBundlePath : mAnimalConfig._NormalSFXBundlePath);
        }
    }

    private void Call(List<string> sounds)
    {
        if (sounds.Count > 0)
        {
            ResourceManager.LoadAssetFromBundle(Rand.Pick(sounds), OnCallLoaded, typeof(AudioClip));
        }
    }

    private void OnCallLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? sound, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE && sound is AudioClip clip && this != null && GetHabitat() is { } habitat)
        {
            habitat.PlayAnimalSound(clip, force: false);
        }
    }
}
