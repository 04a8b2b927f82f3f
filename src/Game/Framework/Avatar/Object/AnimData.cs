namespace ZUVoriv.Avatar;

/// <summary>One moment of a clip at which a message goes out, with what it carries.</summary>
public sealed class AnimData
{
    /// <summary>Seconds into the clip.</summary>
    public float _Time;
    public string _DataString = "";
    public int _ID;
}
