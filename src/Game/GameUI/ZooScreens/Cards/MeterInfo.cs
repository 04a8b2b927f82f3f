/*
 * Shows a count against its maximum as a clamped bar and a text, so that 30 of 20 fills the bar
 * and reads 30 / 20.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One meter of a card.</summary>
public sealed class MeterInfo
{
    public MeterType _Type;
    public UIProgressBar _Progress = null!;

    public void Show(int current, int max)
    {
        _Progress.pProgress = max > 0 ? Math.Clamp((float)current / max, 0, 1) : 0;
        _Progress.pText = $"{Math.Max(current, 0)} / {max}";
    }
}
