namespace WQZoo.VisitorSystem;

/// <summary>How a knot of watching visitors sounds.</summary>
public sealed class ObserveAreaSoundSetting
{
    public List<string> _CrowdSFX = [];
    public float _Pitch = 1;
    public bool _Loop;
    public float _MinDistance;
    public Rolloff _RollOffMode;

    /// <summary>The volume and the reach of one visitor, and what each further one adds.</summary>
    public float _Volume;
    public float _VolumeMultiplier;
    public float _StartRange;
    public float _DistanceMultiplier;
    public float _MaxRange;

    public float _UpdateSoundInterval;
    public int _MinVisitorRequired;

    /// <summary>Volume a second.</summary>
    public float _FadeInVolumeSpeed;
    public float _FadeOutVolumeSpeed;
}
