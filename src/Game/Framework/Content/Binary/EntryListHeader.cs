namespace ZUVoriv.Content.Util;

/// <summary>What the twelve bytes at the start of a binary resource say.</summary>
internal readonly record struct EntryListHeader(uint mEntryCount, Endian mEndian, byte mAttributes)
{
    /// <summary>Table fields are identified by texts instead of words.</summary>
    public const byte FLAG_USERDATA_AS_STRING = 2;

    public const int SIZE = 12;
    public const int ENDIAN_OFFSET = 8;
    public const int ATTRIBUTES_OFFSET = 10;

    public bool pUserDataAsString => (mAttributes & FLAG_USERDATA_AS_STRING) != 0;
}
