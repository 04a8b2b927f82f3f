namespace WQZoo;

/// <summary>What a fun-fact card holds.</summary>
public enum FunFactCardType
{
    Fact,
    Video,
}
