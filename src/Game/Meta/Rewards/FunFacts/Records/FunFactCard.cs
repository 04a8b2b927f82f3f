namespace WQZoo;

/// <summary>One card of a species' deck: some facts, or a video.</summary>
public sealed class FunFactCard
{
    public FunFactCardType _Type;
    public VideoData _VideoInfo = new();
    public List<AnimalFact> _Facts = [];
}
