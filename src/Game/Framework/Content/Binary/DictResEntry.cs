namespace ZUVoriv.Content.Util;

/// <summary>The four words before a dictionary entry's payload.</summary>
internal readonly record struct DictResEntry(uint mKey, DataType mType, uint mTypeFlags, uint mLength);
