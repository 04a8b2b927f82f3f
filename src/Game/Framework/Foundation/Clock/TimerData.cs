namespace ZUVoriv.Core;

/// <summary>One run of a <see cref="Timer"/>.</summary>
public class TimerData
{
    public Action<object>? mElapsed;
    public float mInterval;
    public bool mIsRunning;
}
