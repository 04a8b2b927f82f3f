using ZUVoriv.Audio;

namespace ZUVoriv;

/// <summary>One step of a speed zone's programme.</summary>
public class SplineControlData
{
    /// <summary>The speed that a slow-down or an acceleration ends at.</summary>
    public float _Speed;

    /// <summary>Seconds; 0 skips the step.</summary>
    public float _Duration;
    public Sound? _Sound;

    /// <summary>The follower turns to face as this marker does, over the tween's duration.</summary>
    public SceneObject? _LookAtMarker;
    public float _LookAtTweenDuration;

    /// <summary>Is sent the named message, with the zone, when the step starts.</summary>
    public SceneObject? _MessageObject;
    public string _MessageFunctionName = "";

    /// <summary>Holds at the end of the step until the zone is told to resume.</summary>
    public bool _PauseStep;
}
