namespace ZUVoriv.UI;

/// <summary>A named run of sprites on one image.</summary>
public sealed class UIAnimInfo
{
    public string _Name = "";
    public UIAnimSpriteInfo[] _SpriteInfo = [];

    /// <summary>Seconds for one cycle, shared evenly by the frames. 0 lets each frame keep its own time.</summary>
    public float _Length;

    /// <summary>Further cycles after the first; negative repeats for ever.</summary>
    public int _LoopCount;

    public Image? _Image;

    /// <summary>A clip of the object's clip player that starts with the animation.</summary>
    public string _ClipName = "";

    private Sprite? mOriginalSprite;

    /// <summary>The loop count of the current play.</summary>
    public int pLoopCount { get; set; }

    public void CacheOriginalSprite() => mOriginalSprite = _Image != null ? _Image.Sprite : null;

    public void SetOriginalSprite()
    {
        if (_Image != null)
        {
            _Image.Sprite = mOriginalSprite;
        }
    }

    internal float GetFrameSeconds(int frame) =>
        _Length > 0 ? _Length / Math.Max(1, _SpriteInfo.Length) : _SpriteInfo.ElementAtOrDefault(frame)?._Time ?? 0;
}
