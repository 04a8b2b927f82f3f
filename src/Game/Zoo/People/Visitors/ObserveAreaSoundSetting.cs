namespace WQZoo.VisitorSystem;

/// <summary>How a knot of watching visitors sounds.</summary>
public sealed class ObserveAreaSoundSetting
{
    public List<string> _CrowdSFX = [];

    /// <summary>Pitch of the crowd's sound; 1 plays it as recorded.</summary>
    public float _Pitch = 1;

    /// <summary>The crowd's sound starts again when it ends.</summary>
    public bool _Loop;

    /// <summary>Within this distance the crowd is heard at full volume.</summary>
    public float _MinDistance;

    public Rolloff _RollOffMode;

    /// <summary>The volume and the reach of one visitor, and what each further one adds.</summary>
    public float _Volume;
    public float _VolumeMultiplier;
    public float _StartRange;
    public float _DistanceMultiplier;
    public float _MaxRange;

    /// <summary>Seconds between two counts of the watching visitors.</summary>
    public float _UpdateSoundInterval;

    /// <summary>A knot smaller than this is silent.</summary>
    public int _MinVisitorRequired;

    /// <summary>Volume a second.</summary>
    public float _FadeInVolumeSpeed;
    public float _FadeOutVolumeSpeed;
}
