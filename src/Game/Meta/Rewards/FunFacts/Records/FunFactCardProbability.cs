namespace WQZoo;

/// <summary>The chances, in percent, that an animal of one level wins a card.</summary>
public sealed class FunFactCardProbability
{
    public float _ARCare;
    public float _ChanceFromLevelUp;
}
