namespace ZUVoriv.Audio;

/// <summary>Where and how a sound plays.</summary>
public class SoundSettings
{
    /// <summary>One channel of the pool by name; empty takes whichever can be had.</summary>
    public string _Channel = "";

    /// <summary>Empty is the default pool.</summary>
    public string _Pool = "";

    /// <summary>In a full pool a sound takes the channel of one with a lower number.</summary>
    public int _Priority;
    public float _Volume = 1;
    public float _Pitch = 1;

    /// <summary>With distance rolloff, the volume at and beyond its end.</summary>
    public float _MinVolume;

    /// <summary>With distance rolloff, the volume up to its beginning.</summary>
    public float _MaxVolume = 1;

    /// <summary>Carried with the settings; a channel's rolloff is always linear.</summary>
    public float _RolloffFactor = 0.1f;
    public float _RolloffBegin;
    public float _RolloffEnd = float.PositiveInfinity;
    public bool _UseRolloffDistance;
    public bool _Loop;

    /// <summary>Frees the channel when the sound stops or ends.</summary>
    public bool _ReleaseOnStop = true;
    public bool _FollowListener;

    /// <summary>Receives "OnSnEvent" and the message for each kind of event.</summary>
    public SceneObject? _EventTarget;

    public SoundSettings()
    {
    }

    public SoundSettings(SoundSettings other)
    {
        _Channel = other._Channel;
        _Pool = other._Pool;
        _Priority = other._Priority;
        _Volume = other._Volume;
        _Pitch = other._Pitch;
        _MinVolume = other._MinVolume;
        _MaxVolume = other._MaxVolume;
        _RolloffFactor = other._RolloffFactor;
        _RolloffBegin = other._RolloffBegin;
        _RolloffEnd = other._RolloffEnd;
        _UseRolloffDistance = other._UseRolloffDistance;
        _Loop = other._Loop;
        _ReleaseOnStop = other._ReleaseOnStop;
        _FollowListener = other._FollowListener;
        _EventTarget = other._EventTarget;
    }
}
