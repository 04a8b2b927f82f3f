namespace ZUVoriv.UI;

/// <summary>What one kind of effect does to one graphic.</summary>
public abstract class EffectData<TValue>
{
    public Graphic _Widget = null!;

    internal abstract TValue Current { get; }

    internal abstract TValue Target { get; }

    /// <summary>The target when it is read as a change of the original value.</summary>
    internal virtual TValue TargetFrom(TValue original) => Target;

    internal abstract void LeadTo(TValue value);
}
