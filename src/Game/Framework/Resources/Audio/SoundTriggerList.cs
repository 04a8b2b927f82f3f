using System.Globalization;

namespace ZUVoriv.Audio;

/// <summary>The timed triggers of one clip.</summary>
public class SoundTriggerList
{
    /// <summary>In order of time.</summary>
    public SoundTrigger?[]? _TriggerData;

    public SoundTriggerList()
    {
    }

    public SoundTriggerList(int inSize) => _TriggerData = new SoundTrigger?[inSize];

    public SoundTriggerList(SoundTrigger?[]? inArray) => _TriggerData = inArray;

    public int pLength => _TriggerData?.Length ?? 0;

    public SoundTrigger? this[int inIdx]
    {
        get => _TriggerData?[inIdx];
        set => _TriggerData?[inIdx] = value;
    }

    /// <summary>Reads lines of "milliseconds name". Null when there is no such line or a time is not a number.</summary>
    public static SoundTriggerList? Parse(string text)
    {
        var triggers = new List<SoundTrigger>();
        foreach (string line in text.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split(' ') is not [string time, string name])
            {
                continue;
            }

            if (!float.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out float milliseconds))
            {
                return null;
            }

            triggers.Add(new SoundTrigger { _Name = name, _Time = milliseconds / 1000 });
        }

        return triggers.Count > 0 ? new SoundTriggerList([.. triggers]) : null;
    }

    public IEnumerator<SoundTrigger?> GetEnumerator() => (_TriggerData ?? []).AsEnumerable().GetEnumerator();
}
