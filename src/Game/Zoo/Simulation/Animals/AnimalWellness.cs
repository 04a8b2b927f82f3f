/*
 * Turns a wellness figure into the animal's experience and coin rates, and plays calls that match
 * its mood. Set derives the figures together; UpdateMood counts down to a call, whose sound is
 * loaded and then handed to the habitat by OnCallLoaded. Stress is judged by the total with the
 * keepers' help, while the rates follow the bare wellness.
 */
using WQZoo.Quest;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>
/// An animal's wellness, with and without the keepers' help, the rates of experience and coins that follow from it, and
/// the calls that tell its mood.
/// </summary>
internal sealed class AnimalWellness(Animal owner)
{
    private float mSoundTimer;
    private ResourceEventHandler? mOnCallLoaded;

    /// <summary>The wellness that the meters give.</summary>
    public int Own { get; private set; }

    /// <summary>The wellness with the keepers' help counted in.</summary>
    public int Total { get; private set; }

    public float XpRate { get; private set; }

    public float CoinRate { get; private set; }

    public bool IsStressed => Total <= Animal.Config._SadAnimWellnessThreshold;

    public void Set(int wellness)
    {
        Own = wellness;
        // The fixed help is added before the share is applied, and each step drops fractions: 50
        // with an amount of 5 and a share of 0.1 gives 55, then 60.
        int helped = (int)(wellness + owner.KeeperAmount(ZooAttributeModifierType.Wellness));
        Total = (int)(helped + helped * owner.KeeperShare(ZooAttributeModifierType.Wellness));
        ZooConfig config = Animal.Config;
        XpRate = Utility.GetLeastValue(config._AnimalXpRate, wellness);
        // The highest row not above the wellness counts. A value of 50 gives one and a half times
        // the base rate; a wellness below the lowest row gives no coins.
        ThresholdData? speed =
            config._AnimalCoinGenerationSpeeds.Where(row => row._Threshold <= wellness).MaxBy(row => row._Threshold);
        CoinRate = speed != null ? owner.m_CoinsPerMinute * (1 + speed._Value / 100f) : 0;
    }

    public void ReportRise(int wellness)
    {
        if (ZUVoriv.PlayFabServices.VisitManager.pIsVisiting)
        {
            return;
        }

        const int type = (int)ObjectiveType.RaiseWellness;
        int average = (int)Animal.pAll.Average(animal => animal.pWellness);
        string categories = owner.pCategories;
        QuestEvent.RaiseObjective(new { type, item = owner.pSpecies, level = wellness, categories });
        QuestEvent.RaiseObjective(new { type, level = average, categories = WireJson.Write(new[] { Category.Zoo }) });
    }

    public void UpdateMood()
    {
        AnimalConfig config = owner.pAnimalConfig;
        // A spent timer is refilled here without a sound, so a new animal waits a full interval
        // before its first call.
        if (mSoundTimer <= 0)
        {
            mSoundTimer = config._MoodSFXInterval.GetRandomValue();
        }
        else if (owner.IsPlaced && (mSoundTimer -= Time.Delta) <= 0)
        {
            Call(IsStressed ? config._StressedSFXBundlePath : config._NormalSFXBundlePath);
        }
    }

    private void Call(List<string> sounds)
    {
        if (sounds.Count > 0)
        {
            ResourceManager.LoadAssetFromBundle(Rand.Pick(sounds), mOnCallLoaded ??= OnCallLoaded, typeof(AudioClip));
        }
    }

    private void OnCallLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? sound, object? userData)
    {
        // The animal may have gone or left its habitat while the sound loaded.
        if (loadEvent == ResourceLoadEvent.COMPLETE && sound is AudioClip clip && owner != null
            && owner.GetHabitat() is { } habitat)
        {
            habitat.PlayAnimalSound(clip, force: false);
        }
    }
}
