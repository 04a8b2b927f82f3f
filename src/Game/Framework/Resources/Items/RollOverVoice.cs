using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace ZUVoriv.Resource;

/// <summary>Makes a widget speak an item's name when the pointer comes over it.</summary>
internal static class RollOverVoice
{
    public static void Give(UIWidget widget, AudioClip? voice)
    {
        if (voice != null)
        {
            Sound sound = (widget._HoverEffects ??= new())._Clip ??= new();
            sound._AudioClip = voice;
            sound._Settings._Pool = "VO_Pool";
            sound._Settings._Priority = 0;
        }
    }
}
