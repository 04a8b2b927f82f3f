namespace WQZoo;

/// <summary>The video on a fun-fact card.</summary>
public sealed class VideoData
{
    public string _Url = "";
    public string _IconUrl = "";
    public LocaleString _VideoName = new();
}
