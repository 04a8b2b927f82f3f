namespace WQZoo;

/// <summary>The chances, in percent, that an animal of one level wins a card.</summary>
public sealed class FunFactCardProbability
{
    /// <summary>The chance, in percent, that a photo round wins a card.</summary>
    public float _ARCare;

    /// <summary>The chance, in percent, that a level gained wins a card.</summary>
    public float _ChanceFromLevelUp;
}
