/*
 * Passes text to and from raylib's clipboard uncached, turning a null read into an empty string.
 */
using Raylib_cs;
using WildQuarters.Engine.Inputs;

namespace WildQuarters.Engine.Desktop;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
