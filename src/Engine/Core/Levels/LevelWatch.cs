namespace WildQuarters.Engine;

/// <summary>Tells, once a frame, whether a level seen before has gone since: what was kept for it can be let go.</summary>
internal sealed class LevelWatch
{
    private readonly List<Level> mSeen = [];

    public bool HasOneGone()
    {
        bool gone = mSeen.Exists(static level => !level.IsLoaded);
        if (gone)
        {
            mSeen.Clear();
        }

        IReadOnlyList<Level> loaded = Levels.Loaded;
        for (int i = 0; i < loaded.Count; i++)
        {
            if (!mSeen.Contains(loaded[i]))
            {
                mSeen.Add(loaded[i]);
            }
        }

        return gone;
    }
}
