/*
 * Looks pools and channels up by name, creates them on demand and passes pool-wide calls on to
 * Pool. Adding a channel runs Initialize first, which makes the default pool if it is missing;
 * another pool comes into being when a channel names one that does not exist yet. Lookups create
 * nothing, so for an unknown pool the calls by name do nothing and searches give null. The state
 * lives in Own, to which the private properties forward.
 */
namespace ZUVoriv.Audio;

// The pools of the run, and what can be done to a whole pool. An empty pool name always means the default pool.
public partial class SoundChannel
{
    private static List<Pool> mChannelPools => Own.ChannelPools;

    private static Pool? mDefaultPool
    {
        get => Own.DefaultPool;
        set => Own.DefaultPool = value;
    }

    private static SceneObject? mChannelUnderConstruction
    {
        get => Own.ChannelUnderConstruction;
        set => Own.ChannelUnderConstruction = value;
    }

    public static IReadOnlyList<Pool> pChannelPools => mChannelPools;
    public static SceneObject? pChannelUnderConstruction => mChannelUnderConstruction;

    public static string? pDefaultPool
    {
        get => mDefaultPool?.pName;
        // An unknown name leaves the default pool as it is.
        set => mDefaultPool = FindPool(value) ?? mDefaultPool;
    }

    /// <summary>
    /// Can be called repeatedly: only a missing default pool sets off the work, and the result is
    /// true either way.
    /// </summary>
    public static bool Initialize()
    {
        if (mDefaultPool == null)
        {
            mDefaultPool = AddPool(DEFAULT_POOL_NAME);
            Note("SnSoundInitialize - Sound system initialized.");
            SyncListenerWithGlobalVolume();
        }

        return true;
    }

    public static bool AddChannel(SoundChannel channel)
    {
        // Needed first, so that an empty pool name finds the default pool below instead of
        // creating a pool with an empty name.
        Initialize();
        return (FindPool(channel._Pool) ?? AddPool(channel._Pool)).AddChannel(channel);
    }

    /// <summary>Makes a channel on a scene object of its own, which goes with the current level.</summary>
    public static SoundChannel AddChannel(SoundSettings settings)
    {
        // Set only while the component is being added, so that code run by AddComponent can see
        // through pChannelUnderConstruction which scene object is being built here.
        mChannelUnderConstruction = new SceneObject(settings._Channel);
        SoundChannel channel = mChannelUnderConstruction.AddComponent<SoundChannel>();
        mChannelUnderConstruction = null;

        // The pool and settings come before JoinPool, because a channel is filed under the _Pool
        // it has at that time.
        channel._Pool = settings._Pool;
        channel.ApplySettings(settings);
        channel.JoinPool();
        // A separate settings object, which ApplyDefaultSettings puts back for requests that bring
        // no settings of their own.
        channel.mDefaultSettings = new SoundSettings(settings);
        return channel;
    }

    /// <summary>The result is always false and says nothing about success.</summary>
    public static bool AddChannels(SoundSettings[] settings)
    {
        foreach (SoundSettings channelSettings in settings)
        {
            AddChannel(channelSettings);
        }

        return false;
    }

    public static Pool? FindPool(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return mDefaultPool;
        }

        foreach (Pool pool in mChannelPools)
        {
            if (pool.pName == name)
            {
                return pool;
            }
        }

        return null;
    }

    public static SoundChannel? FindChannel(string channelName) => FindChannel(null, channelName);

    public static SoundChannel? FindChannel(string? poolName, string? channelName) =>
        FindPool(poolName)?.FindChannel(channelName);

    public static bool IsValid(SoundChannel? channel)
    {
        // A null channel gives false without a log entry; only a missing audio source is reported.
        if (channel != null && channel.audio == null)
        {
            Log.Error("ERROR: The audio source is missing from the channel's scene object: " + channel.pName);
            return false;
        }

        return channel != null;
    }

    /// <summary>Compares by name, whatever the case or file extension, so a placeholder equals its real clip.</summary>
    public static bool ClipCompare(AudioClip? clip1, AudioClip? clip2) => clip1 == null || clip2 == null
        ? clip1 == null && clip2 == null
        : Util.RemoveFileExtension(clip1.Name) == Util.RemoveFileExtension(clip2.Name);

    public static void PlayPool(string? inPool) => FindPool(inPool)?.Play();

    public static void PausePool(string? inPool) => FindPool(inPool)?.Pause();

    public static void StopPool(string? poolName) => FindPool(poolName)?.Stop();

    public static void MutePool(string? poolName, bool mute) => FindPool(poolName)?.Mute(mute);

    public static void KillPool(string? poolName) => FindPool(poolName)?.Kill();

    /// <summary>
    /// Without a name this releases the default pool's channels only; ReleaseAllChannels covers
    /// every pool.
    /// </summary>
    public static void ReleaseChannels(string? poolName = null) => FindPool(poolName)?.ReleaseChannels();

    public static void SetVolumeForPool(float volume, string? poolName) => FindPool(poolName)?.SetVolume(volume);

    public static void SetPosition(string? poolName, Vector3 position) => FindPool(poolName)?.SetPosition(position);

    public static void PlayAll() => ForEachPool(pool => pool.Play());

    public static void PauseAll() => ForEachPool(pool => pool.Pause());

    public static void StopAll() => ForEachPool(pool => pool.Stop());

    public static void MuteAll(bool mute) => ForEachPool(pool => pool.Mute(mute));

    public static void KillAll() => ForEachPool(pool => pool.Kill());

    public static void ReleaseAllChannels() => ForEachPool(pool => pool.ReleaseChannels());

    public static void SetVolumeForAll(float volume) => ForEachPool(pool => pool.SetVolume(volume));

    public static void Stop(string? clipName, string? poolName)
    {
        SoundChannel? playing = FindPool(poolName)?.pChannels.Find(channel => channel != null && channel.pClipName == clipName);
        // The null test matters because a channel without a clip has a null pClipName and would
        // match a null request. At most one channel is released.
        if (clipName != null && playing != null && playing.pInUse)
        {
            playing.Release();
        }
    }

    /// <summary>
    /// Falls back to the constant name while no default pool exists, so GetGroupVolume can ask
    /// before Initialize.
    /// </summary>
    private static string PoolNameOrDefault(string? name) =>
        string.IsNullOrEmpty(name) ? pDefaultPool ?? DEFAULT_POOL_NAME : name;

    private static Pool AddPool(string name)
    {
        var pool = new Pool(name);
        mChannelPools.Add(pool);
        return pool;
    }

    /// <summary>Walks by index, because the receiver of a channel's event may bring a new pool into being.</summary>
    private static void ForEachPool(Action<Pool> action)
    {
        // Count is read anew at each step, so a pool added during the walk is visited too.
        for (int i = 0; i < mChannelPools.Count; i++)
        {
            action(mChannelPools[i]);
        }
    }
}
