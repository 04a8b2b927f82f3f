namespace ZUVoriv.Pet;

/// <summary>What a creation hands back to its reply.</summary>
public sealed class RaisedPetCreateData
{
    public RaisedPetCreateEventHandler? mCallback;
    public object? mUserData;
    public int mType;
}
