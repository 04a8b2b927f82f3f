namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A device resource for each camera, freed when it is replaced or its camera is destroyed.</summary>
internal sealed class PerCamera<T> : IDisposable
    where T : class, IDisposable
{
    private readonly Dictionary<Camera, T> mResources = new(ReferenceEqualityComparer.Instance);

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

    public void DropDestroyed()
    {
        foreach ((Camera camera, T resource) in mResources)
        {
            if (camera == null)
            {
                resource.Dispose();
                mResources.Remove(camera!);
            }
        }
    }

    public void Dispose()
    {
        foreach (T resource in mResources.Values)
        {
            resource.Dispose();
        }

        mResources.Clear();
    }
}
