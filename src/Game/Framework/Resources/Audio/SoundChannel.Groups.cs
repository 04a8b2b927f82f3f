/*
 * Applies two switches and two volumes to the pools listed in mTurnedOffPools. A setter writes its
 * preference and then walks the listed pools of its group, so existing channels change at once;
 * AddToTurnOffPools does the same with the stored values for a new list. Channels that join later
 * are covered by IsTurnedOff, which Pool.AddChannel asks.
 */
namespace ZUVoriv.Audio;

// The player's music and sound switches and volumes, kept in the preferences.
public partial class SoundChannel
{
    private const string MusicSwitchKey = "TOPM_";
    private const string SoundSwitchKey = "TOPS_";
    private const string MusicVolumeKey = "VolPM_";
    private const string SoundVolumeKey = "VolPS_";

    private static List<PoolInfo> mTurnedOffPools => Own.TurnedOffPools;

    /// <summary>The pools that the switches and volumes govern.</summary>
    public static IReadOnlyList<PoolInfo> pTurnedOffPools => mTurnedOffPools;

    public static bool pTurnOffMusicGroup
    {
        // The preference holds 1 for on and 0 for off, the reverse of this property, and a missing
        // entry reads as on.
        get => Preferences.GetInt(MusicSwitchKey, 1) == 0;
        set
        {
            Preferences.SetInt(MusicSwitchKey, value ? 0 : 1);
            TurnOffPools(value, PoolGroup.MUSIC);
        }
    }

    public static bool pTurnOffSoundGroup
    {
        get => Preferences.GetInt(SoundSwitchKey, 1) == 0;
        set
        {
            Preferences.SetInt(SoundSwitchKey, value ? 0 : 1);
            TurnOffPools(value, PoolGroup.SOUND);
        }
    }

    public static float pMusicGroupVolume
    {
        get => Preferences.GetFloat(MusicVolumeKey, 1);
        set
        {
            Preferences.SetFloat(MusicVolumeKey, value);
            SetVolumeForPoolGroup(value, PoolGroup.MUSIC);
        }
    }

    public static float pSoundGroupVolume
    {
        get => Preferences.GetFloat(SoundVolumeKey, 1);
        set
        {
            Preferences.SetFloat(SoundVolumeKey, value);
            SetVolumeForPoolGroup(value, PoolGroup.SOUND);
        }
    }

    /// <summary>Replaces the governed pools and applies the stored switches and volumes to them.</summary>
    public static void AddToTurnOffPools(PoolInfo[]? poolInfo)
    {
        // Pools that drop out of the list keep the mute and volume they had; null or an empty
        // array leaves nothing governed.
        mTurnedOffPools.Clear();
        if (poolInfo is not { Length: > 0 })
        {
            return;
        }

        // An empty name would reach the default pool through FindPool, so such entries are left
        // out.
        mTurnedOffPools.AddRange(poolInfo.Where(info => !string.IsNullOrEmpty(info._Name)).Distinct());
        TurnOffPools(pTurnOffMusicGroup, PoolGroup.MUSIC);
        TurnOffPools(pTurnOffSoundGroup, PoolGroup.SOUND);
        SetVolumeForPoolGroup(pMusicGroupVolume, PoolGroup.MUSIC);
        SetVolumeForPoolGroup(pSoundGroupVolume, PoolGroup.SOUND);
    }

    public static void TurnOffPools(bool off, PoolGroup poolGroup) =>
        ForEachPoolOf(poolGroup, name => MutePool(name, off), noteWhenNone: "NO POOLS TO TURN OFF ");

    public static void SetVolumeForPoolGroup(float volume, PoolGroup poolGroup) =>
        ForEachPoolOf(poolGroup, name => SetVolumeForPool(volume, name), noteWhenNone: "NO POOLS TO CHANGE VOLUME ");

    private static void ForEachPoolOf(PoolGroup group, Action<string> action, string noteWhenNone)
    {
        if (mTurnedOffPools.Count == 0)
        {
            Note(NoteMark + noteWhenNone);
        }

        // The list is enumerated in place, so the action must not change it. A group without pools
        // is passed over silently; the note above appears only when the whole list is empty.
        foreach (PoolInfo info in mTurnedOffPools.Where(info => info._Group == group))
        {
            action(info._Name);
        }
    }

    /// <summary>
    /// Null for a pool that is not listed, which lets both switches below fall to their neutral
    /// case: not turned off, volume 1.
    /// </summary>
    private static PoolGroup? GroupOf(string poolName) => mTurnedOffPools.Find(info => info._Name == poolName)?._Group;

    private static bool IsTurnedOff(string poolName) => GroupOf(poolName) switch
    {
        PoolGroup.MUSIC => pTurnOffMusicGroup,
        PoolGroup.SOUND => pTurnOffSoundGroup,
        _ => false,
    };

    private static float GetGroupVolume(string? poolName) => GroupOf(PoolNameOrDefault(poolName)) switch
    {
        PoolGroup.MUSIC => pMusicGroupVolume,
        PoolGroup.SOUND => pSoundGroupVolume,
        _ => 1,
    };
}
