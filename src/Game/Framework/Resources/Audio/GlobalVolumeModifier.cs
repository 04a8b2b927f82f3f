namespace ZUVoriv.Audio;

/// <summary>Overrides the global volume for as long as it is enabled.</summary>
public class GlobalVolumeModifier : Component
{
    /// <summary>The volume of all sound while this is enabled, from 0 to 1.</summary>
    public float _GlobalVolume = 1;

    /// <summary>Speech does not lower the other sounds while this is enabled.</summary>
    public bool _IgnoreGlobalReductionChannel = true;

    private float mPreviousGlobalVolume;
    private string? mGlobalReductionPool;
    private string? mGlobalReductionChannel;
    private float mGlobalVolumeReduction;

    protected override void OnEnable()
    {
        if (_IgnoreGlobalReductionChannel)
        {
            mGlobalReductionPool = SoundChannel.pGlobalReductionPool;
            mGlobalReductionChannel = SoundChannel.pGlobalReductionChannel;
            mGlobalVolumeReduction = SoundChannel.pGlobalVolumeReduction;
            SoundChannel.ClearGlobalVolumeReduction();
        }

        mPreviousGlobalVolume = SoundChannel.pGlobalVolume;
        SoundChannel.pGlobalVolume = _GlobalVolume;
    }

    protected override void OnDisable()
    {
        SoundChannel.pGlobalVolume = mPreviousGlobalVolume;
        bool wasDucking = !string.IsNullOrEmpty(mGlobalReductionPool) && !string.IsNullOrEmpty(mGlobalReductionChannel);
        if (_IgnoreGlobalReductionChannel && wasDucking)
        {
            SoundChannel.SetGlobalVolumeReduction(mGlobalReductionPool, mGlobalReductionChannel, mGlobalVolumeReduction);
        }
    }
}
