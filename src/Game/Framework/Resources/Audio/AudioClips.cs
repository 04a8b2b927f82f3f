using ZUVoriv.PlayFabServices;

namespace ZUVoriv.Audio;

/// <summary>The zoo's table of shared sound effects. Any of them may be left empty.</summary>
public class AudioClips : Component
{
    private static AudioClips? mInstance => OneInstance<AudioClips>.Current;

    public Sound? _ZooObjectSoldSFX;

    /// <summary>An object is dropped at the end of a drag.</summary>
    public Sound? _ZooObjectPlaceSFX;

    /// <summary>A bought item has been placed in the zoo.</summary>
    public Sound? _ZooItemPurchasedSFX;
    public Sound? _ZooObjectStoredSFX;
    public Sound? _HabitatDebrisCleanSFX;
    public Sound? _HabitatAllDebrisCleanSFX;
    public Sound? _HabitatFoodStoredSFX;
    public Sound? _PredatorAttackSFX;
    public Sound? _ZooExpansionCompleteSFX;

    /// <summary>Stopped when the construction completes.</summary>
    public Sound? _ConstructionStartSFX;
    public Sound? _ConstructionEndSFX;
    public Sound? _AnimalArrivalSFX;
    public Sound? _AnimalReleaseSFX;
    public Sound? _StaffHiredSFX;
    public Sound? _StaffScheduledSFX;

    /// <summary>A fun-fact card is won; the next two turn it over and back.</summary>
    public Sound? _FFCAwardSFX;
    public Sound? _FFCFlipSFX;
    public Sound? _FFCFlipBackSFX;

    /// <summary>The store or the inventory opens. Its settings also give the level one more channel.</summary>
    public Sound? _UISlideIn;
    public Sound? _UISlideOut;

    private Sound? m_RankValueUpdatedSFX;
    private Sound? m_RankUpSFX;

    /// <summary>Null outside the zoo.</summary>
    public static AudioClips? pInstance => mInstance;

    public static void Stop(Sound? sound)
    {
        if (sound != null && sound._AudioClip != null)
        {
            SoundChannel.Stop(sound._AudioClip.Name, sound._Settings._Pool);
        }
    }

    protected override void OnCreate()
    {
        OneInstance<AudioClips>.Take(this);
        RankManager.OnRankValueUpdated += OnRankValueUpdated;
        RankManager.OnRankUpdated += OnUpdateRank;
        if (_UISlideIn != null)
        {
            SoundChannel.AddChannel(_UISlideIn._Settings);
        }
    }

    protected override void OnDestroy()
    {
        RankManager.OnRankValueUpdated -= OnRankValueUpdated;
        RankManager.OnRankUpdated -= OnUpdateRank;
        OneInstance<AudioClips>.Release(this);
    }

    private void OnRankValueUpdated(UserRankData rank, int difference) => m_RankValueUpdatedSFX?.Play();

    private void OnUpdateRank(UserRankData rank) => m_RankUpSFX?.Play();
}
