namespace ZUVoriv.Pet;

/// <summary>A head bone that turns toward what the creature looks at, with the rotation it goes back to.</summary>
public sealed class LookAtHeadBoneData
{
    public Transform? mHeadBone;

    /// <summary>The world direction the bone was last made to look along; zero until it first looks.</summary>
    public Vector3 mPrevAt;
    public Quaternion mOldHeadBoneRotation = Quaternion.Identity;
    public Quaternion mOriginalRotation = Quaternion.Identity;
}
