using System.Globalization;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Which trials of a seeded order one run plays: every one, every <see cref="Step"/>th from <see cref="First"/> (one
/// share of several run side by side, the shares together the whole), or one trial alone.
/// </summary>
internal readonly record struct SoakShare(int First, int Step)
{
    public static SoakShare Whole => new(0, 1);

    public static SoakShare Alone(int trial) => new(trial, int.MaxValue);

    public bool IsWhole => First == 0 && Step == 1;

    /// <summary>The trials of this share among the first <paramref name="count"/> of the order, in order.</summary>
    public IEnumerable<int> Of(int count)
    {
        for (long trial = First; trial < count; trial += Step)
        {
            yield return (int)trial;
        }
    }

    /// <summary>"K/N", the Kth of N shares counted from 1; null for anything else.</summary>
    public static SoakShare? Parse(string text)
    {
        string[] halves = text.Split('/');
        return halves.Length == 2
            && int.TryParse(halves[0], NumberStyles.None, CultureInfo.InvariantCulture, out int part)
            && int.TryParse(halves[1], NumberStyles.None, CultureInfo.InvariantCulture, out int of)
            && of >= 1 && part >= 1 && part <= of
                ? new SoakShare(part - 1, of)
                : null;
    }

    public override string ToString() => Step == int.MaxValue ? $"trial {First}" : $"share {First + 1}/{Step}";
}
