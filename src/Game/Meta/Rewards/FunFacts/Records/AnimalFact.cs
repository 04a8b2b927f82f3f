namespace WQZoo;

/// <summary>One fact on a fun-fact card.</summary>
public sealed class AnimalFact
{
    public LocaleString _Text = new();
    public AnimalFactType _Type;
}
