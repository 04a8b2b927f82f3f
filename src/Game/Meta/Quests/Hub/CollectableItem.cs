namespace WQZoo.Quest;

/// <summary>What a Collect objective counts. On the wire it travels as its name.</summary>
public enum CollectableItem
{
    /// <summary>Zoo coins.</summary>
    ZC,

    /// <summary>Gems.</summary>
    CC,

    /// <summary>Food.</summary>
    FI,
    FunFactCard,
}
