namespace ZUVoriv.Pet;

/// <summary>One meter of one pet: its settings' entry, which every pet of those settings shares, and its stored value.</summary>
public sealed class SanctuaryPetMeterInstance
{
    public SanctuaryPetMeterInfo mMeterTypeInfo = new();
    public RaisedPetState? mMeterValData;
}
