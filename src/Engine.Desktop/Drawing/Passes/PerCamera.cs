namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// A device resource for each camera, freed when it is replaced. One whose camera is destroyed is kept aside for the next
/// camera that needs one of its kind: a level's camera goes and the next level's comes once that level has loaded, and
/// the rasteriser lets go of a buffer it drew with only seconds after it is deleted, so making new ones for the next
/// camera would hold both sets at once.
/// </summary>
internal sealed class PerCamera<T> : IDisposable
    where T : class, IDisposable
{
    /// <summary>
    /// Frames for which a destroyed camera's resource waits for another camera before it is freed, once some camera holds
    /// one: a level's cameras come within a few frames of each other.
    /// </summary>
    public const int SpareFrames = 10;

    /// <summary>
    /// Frames for which it waits at most while no camera holds one: the next level is loading, behind a screen that draws
    /// no shadows, and its camera will want one.
    /// </summary>
    public const int LoneSpareFrames = 300;

    private readonly Dictionary<Camera, T> mResources = new(ReferenceEqualityComparer.Instance);
    private readonly List<(T Resource, int Frame)> mSpares = [];
    private int mFrame;

    /// <summary>The frame since which some camera has held a resource without a break; -1 while none does.</summary>
    private int mHeldSince = -1;

    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public T? this[Camera camera]
    {
        get => mResources.GetValueOrDefault(camera);
        set
        {
            this[camera]?.Dispose();
            mResources[camera] = value;
        }
    }

    /// <summary>Once a frame: sets aside the resources of cameras destroyed since, and frees those set aside too long.</summary>
    public void DropDestroyed()
    {
        mFrame++;
        foreach ((Camera camera, T resource) in mResources)
        {
            if (camera == null)
            {
                mSpares.Add((resource, mFrame));
                mResources.Remove(camera!);
            }
        }

        mHeldSince = mResources.Count == 0 ? -1 : mHeldSince < 0 ? mFrame : mHeldSince;

        // Set aside in the order their cameras went, so the oldest come first; and nothing is made in a frame.
        int stale = 0;
        while (stale < mSpares.Count && IsStale(mSpares[stale].Frame))
        {
            mSpares[stale++].Resource.Dispose();
        }

        mSpares.RemoveRange(0, stale);
    }

    /// <summary>
    /// Whether a resource set aside in the frame given has waited long enough: ten frames once some camera holds one, as
    /// the first of the next level's cameras comes, or the most it waits while none does.
    /// </summary>
    private bool IsStale(int setAside) =>
        mFrame - setAside >= LoneSpareFrames || (mHeldSince >= 0 && mFrame - Math.Max(setAside, mHeldSince) >= SpareFrames);

    /// <summary>
    /// A resource set aside that <paramref name="fits"/> what is <paramref name="wanted"/>, now the caller's to hand to a
    /// camera, or none. What is wanted comes as an argument so that asking, as every camera does in every frame, makes
    /// nothing.
    /// </summary>
    public T? TakeSpare<TWanted>(TWanted wanted, Func<T, TWanted, bool> fits)
    {
        for (int i = 0; i < mSpares.Count; i++)
        {
            T resource = mSpares[i].Resource;
            if (fits(resource, wanted))
            {
                mSpares.RemoveAt(i);
                return resource;
            }
        }

        return null;
    }

    public void Dispose()
    {
        foreach (T resource in mResources.Values)
        {
            resource.Dispose();
        }

        foreach ((T resource, _) in mSpares)
        {
            resource.Dispose();
        }

        mResources.Clear();
        mSpares.Clear();
    }
}
