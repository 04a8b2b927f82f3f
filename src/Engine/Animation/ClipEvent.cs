namespace WildQuarters.Engine.Animation;

/// <summary>A message sent to the animated object when playback passes a moment of the clip.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds from the clip's start.</summary>
    public float Time;
    public string Method = "";

    /// <summary>The receiver gets the one argument that is set, or this whole event when there are several.</summary>
    public string? Text;
    public float? Number;
    public Asset? Asset;

    private object? Argument => (Text, Number, Asset) switch
    {
        (_, null, null) => Text,
        (null, _, null) => Number,
        (null, null, _) => Asset,
        _ => this,
    };

    internal void SendTo(SceneObject target) => target.SendMessage(Method, Argument);
}
