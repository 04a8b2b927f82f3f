namespace ZUVoriv.Avatar;

/// <summary>Three numbers on a part: a head colour, or the record's version.</summary>
public sealed class AvatarDataPartOffset
{
    public float X;
    public float Y;
    public float Z;

    public AvatarDataPartOffset() { }

    public AvatarDataPartOffset(float x, float y, float z) => (X, Y, Z) = (x, y, z);
}
