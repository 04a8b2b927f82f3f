namespace ZUVoriv.Content.Util;

/// <summary>What the twelve bytes at the start of a binary resource say.</summary>
internal readonly record struct EntryListHeader(uint mEntryCount, Endian mEndian, byte mAttributes)
{
    /// <summary>Reserved: never written and never examined.</summary>
    public const byte FLAG_KEYS_AS_STRINGS = 1;

    /// <summary>Table fields are identified by texts instead of words.</summary>
    public const byte FLAG_USERDATA_AS_STRING = 2;

    public const int SIZE = 12;
    public const int ENDIAN_OFFSET = 8;
    public const int ATTRIBUTES_OFFSET = 10;

    /// <summary>Written 0; a reader swaps it with the count and otherwise ignores it.</summary>
    public uint mRuntimeFlags { get; init; }

    /// <summary>The byte order named in the header: <see cref="Endian.BIG"/>, <see cref="Endian.LITTLE"/> or native.</summary>
    public byte mEndianFlags => mEndian.pOrder;

    /// <summary>Written 0; kept when read and never tested, like <see cref="mReserved3"/>.</summary>
    public byte mVersion { get; init; }

    public byte mReserved3 { get; init; }

    public bool pUserDataAsString => (mAttributes & FLAG_USERDATA_AS_STRING) != 0;
}
