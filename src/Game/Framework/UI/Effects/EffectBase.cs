namespace ZUVoriv.UI;

/// <summary>One kind of change that an effect makes, with an entry for each graphic that it changes.</summary>
public abstract class EffectBase<TValue, TEntry>
    where TEntry : EffectData<TValue>, new()
{
    /// <summary>The effect makes this kind of change; off, the entries are kept but not used.</summary>
    public bool _UseEffect;

    public TEntry[] _ApplyTo = [];

    private TValue[] mOriginalValues = [];

    public void CacheOriginalValues()
    {
        mOriginalValues = new TValue[_ApplyTo.Length];
        for (int index = 0; index < _ApplyTo.Length; index++)
        {
            CacheOriginalValue(index);
        }
    }

    public void CacheOriginalValue(int index)
    {
        if (_ApplyTo[index]._Widget != null)
        {
            mOriginalValues[index] = _ApplyTo[index].Current;
        }
    }

    /// <summary>Plays this kind without a widget. Offsets and scales are then relative to the cached values.</summary>
    public void ShowEffect(bool showEffect)
    {
        if (mOriginalValues.Length != _ApplyTo.Length)
        {
            CacheOriginalValues();
        }

        foreach ((TEntry entry, TValue original) in _ApplyTo.Zip(mOriginalValues))
        {
            if (entry._Widget != null)
            {
                entry.LeadTo(showEffect ? entry.TargetFrom(original) : original);
            }
        }
    }

    internal static void Transition(
        Graphic graphic, EffectBase<TValue, TEntry>? from, EffectBase<TValue, TEntry>? to, TValue rest)
    {
        if (to?.Find(graphic) is { } entering)
        {
            entering.LeadTo(entering.Target);
        }
        else
        {
            from?.Find(graphic)?.LeadTo(rest);
        }
    }

    /// <summary>The graphic's entry, while this kind is switched on.</summary>
    internal TEntry? Find(Graphic graphic)
    {
        foreach (TEntry entry in _UseEffect ? _ApplyTo : [])
        {
            if (entry._Widget == graphic)
            {
                return entry;
            }
        }

        return null;
    }

    internal void Fill(IEnumerable<GraphicState> graphics) =>
        _ApplyTo = [.. graphics.Select(state => new TEntry { _Widget = state.pGraphic })];
}
