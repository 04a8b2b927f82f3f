namespace WildQuarters.Platform;

/// <summary>
/// The one short video of our own that both advert stand-ins play. The game puts it on screen and says how it ended.
/// </summary>
public sealed class HouseVideo : WorldSystem
{
    private Action<bool>? mEnded;

    public event Action? Started;

    public static HouseVideo Current => World.Current.Get<HouseVideo>();

    /// <summary>Off, the networks have nothing to show.</summary>
    public bool InStock { get; set; } = true;

    public bool IsPlaying => mEnded is not null;

    internal bool CanPlay => InStock && !IsPlaying && Started is not null;

    public void End(bool watchedToTheEnd)
    {
        (Action<bool>? ended, mEnded) = (mEnded, null);
        ended?.Invoke(watchedToTheEnd);
    }

    internal void Play(Action<bool> ended)
    {
        mEnded = ended;
        Started?.Invoke();
    }
}
