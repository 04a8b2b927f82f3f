namespace ZUVoriv.Pet;

/// <summary>What a request for records hands back to its reply.</summary>
public sealed class RaisedPetGetData
{
    public RaisedPetGetEventHandler? mCallback;
    public object? mUserData;

    /// <summary>The type asked for; 0 when the request is not by type.</summary>
    public int mType;

    /// <summary>The records are another user's: they go to the caller and are never stored.</summary>
    public bool mIsMMOUser;
    public bool mFlushCache;
}
