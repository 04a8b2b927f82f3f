/*
 * Works out how loud each channel's source plays, as the product of the channel's own volume, the
 * global volume and a ducking factor. The settings live in the State object behind Own, so all
 * channels share them. Changing the global volume, or choosing a ducking channel through
 * SetGlobalVolumeReduction, ends in DuckFor, which decides whether ducking is active and has the
 * pools sync their channels. A channel that is acquired or released goes through UpdateDucking
 * instead.
 */
namespace ZUVoriv.Audio;

// The global volume, and the ducking that lowers every other channel while one chosen channel is in use.
public partial class SoundChannel
{
    private static float mGlobalVolume
    {
        get => Own.GlobalVolume;
        set => Own.GlobalVolume = value;
    }

    private static SoundChannel? mGlobalReductionInstance
    {
        get => Own.GlobalReductionInstance;
        set => Own.GlobalReductionInstance = value;
    }

    public static string? pGlobalReductionPool
    {
        get => Own.GlobalReductionPool;
        set => Own.GlobalReductionPool = value;
    }

    /// <summary>
    /// Empty or null means that no channel ducks the others. Assigning it only stores the name;
    /// SetGlobalVolumeReduction also applies it.
    /// </summary>
    public static string? pGlobalReductionChannel
    {
        get => Own.GlobalReductionChannel;
        set => Own.GlobalReductionChannel = value;
    }

    /// <summary>The fraction of their volume that the other channels lose.</summary>
    public static float pGlobalVolumeReduction
    {
        get => Own.GlobalVolumeReduction;
        set => Own.GlobalVolumeReduction = value;
    }

    public static float pGlobalVolume
    {
        get => mGlobalVolume;
        set
        {
            mGlobalVolume = value;
            SyncListenerWithGlobalVolume();
        }
    }

    /// <summary>
    /// Both pool names go through PoolNameOrDefault, so an empty pool name matches the default
    /// pool.
    /// </summary>
    private bool IsDuckingChannel => !string.IsNullOrEmpty(pGlobalReductionChannel)
        && pName == pGlobalReductionChannel
        && PoolNameOrDefault(_Pool) == PoolNameOrDefault(pGlobalReductionPool);

    public static void SetGlobalVolumeReduction(string? pool, string? channel, float reduction)
    {
        // All three values must be stored before the sync, which looks the channel up by them and
        // scales volumes with the reduction.
        pGlobalReductionPool = pool;
        pGlobalReductionChannel = channel;
        pGlobalVolumeReduction = reduction;
        SyncListenerWithGlobalVolume();
    }

    public static void ClearGlobalVolumeReduction() => SetGlobalVolumeReduction("", "", 0);

    public static void SyncListenerWithGlobalVolume()
    {
        SoundChannel? ducking = string.IsNullOrEmpty(pGlobalReductionChannel)
            ? null
            : FindChannel(pGlobalReductionPool, pGlobalReductionChannel);
        DuckFor(ducking);
    }

    public void SyncVolume()
    {
        bool ducked = mGlobalReductionInstance != null && mGlobalReductionInstance != this;
        // With an own volume of 0.8, a global volume of 0.5 and a reduction of 0.25, a ducked
        // channel plays at 0.8 * 0.5 * 0.75 = 0.3, and the ducking channel itself at 0.4.
        pAudioSource.Volume = mVolume * mGlobalVolume * (ducked ? 1 - pGlobalVolumeReduction : 1);
    }

    private static void DuckFor(SoundChannel? channel)
    {
        // Stored before the pools sync, because SyncVolume reads it. A chosen channel that is free
        // counts as none, which gives the others their volume back.
        mGlobalReductionInstance = channel != null && channel.pInUse ? channel : null;
        ForEachPool(pool => pool.SyncVolumes());
    }

    private void UpdateDucking()
    {
        // Relies on mUseTime being up to date, since DuckFor checks pInUse. Any other channel only
        // needs its own volume set again.
        if (IsDuckingChannel)
        {
            DuckFor(this);
        }

        SyncVolume();
    }
}
