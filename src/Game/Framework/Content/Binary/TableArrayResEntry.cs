namespace ZUVoriv.Content.Util;

/// <summary>The four words before the elements of a column or list.</summary>
internal readonly record struct TableArrayResEntry(uint mFlags, DataType mType, uint mLength, uint mElementCount)
{
    public const uint FLAG_TABLE_ARRAY_NONE = 0;
    public const uint FLAG_TABLE_ARRAY_DEFAULT = 1;

    public bool pHasDefault => (mFlags & FLAG_TABLE_ARRAY_DEFAULT) != 0;

    /// <summary>Columns of byte blocks have a head but no elements.</summary>
    public bool pHasElementForm => mType is >= DataType.ULONG and <= DataType.UTDATA_ARRAY;
}
