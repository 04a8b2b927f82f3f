using System.Collections;

namespace WQZoo.Social;

/// <summary>A part of the social menu, with its anchors when the menu is closed (start) and open (end).</summary>
public sealed class TweenInfo
{
    public RectTransform _ReferencedObject = null!;
    public Vector2 _StartMin;
    public Vector2 _StartMax;
    public Vector2 _EndMin;
    public Vector2 _EndMax;
    public bool _IsAtEnd;

    /// <summary>Slides to where <see cref="_IsAtEnd"/> says. A slide that has been reversed gives way to the new one.</summary>
    public IEnumerator Slide(float duration)
    {
        bool toEnd = _IsAtEnd;
        (Vector2 fromMin, Vector2 fromMax) = (_ReferencedObject.AnchorMin, _ReferencedObject.AnchorMax);
        for (float part = 0; part < 1 && toEnd == _IsAtEnd;)
        {
            part = duration > 0 ? Math.Min(1, part + (Time.Delta / duration)) : 1;
            float eased = part * (2 - part);
            _ReferencedObject.AnchorMin = Vector2.Lerp(fromMin, toEnd ? _EndMin : _StartMin, eased);
            _ReferencedObject.AnchorMax = Vector2.Lerp(fromMax, toEnd ? _EndMax : _StartMax, eased);
            yield return null;
        }
    }
}
