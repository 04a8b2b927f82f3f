namespace ZUVoriv.Audio;

/// <summary>A named moment in a clip, reported when playback passes it.</summary>
public class SoundTrigger
{
    public string _Name = "";

    /// <summary>Seconds from the start of the clip.</summary>
    public float _Time;
}
