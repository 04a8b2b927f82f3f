namespace WildQuarters.Engine;

/// <summary>Shared data that objects refer to and never copy: a mesh, a clip, a configuration.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Runs once the designer fields have been read from content, or copied from another asset.</summary>
    protected internal virtual void OnLoaded()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal sealed override void Dismantle()
    {
        OnDestroy();
        base.Dismantle();
    }
}
