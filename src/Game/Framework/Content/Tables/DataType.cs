namespace ZUVoriv.Content.Util;

/// <summary>The kinds of field. The numbers are stored in binary resources; a list's is its element's plus one.</summary>
public enum DataType
{
    NONE = 0,
    ARRAY = 1,
    ULONG = 2,
    ULONG_ARRAY = 3,
    SLONG = 4,
    SLONG_ARRAY = 5,
    FLOAT = 6,
    FLOAT_ARRAY = 7,
    STRING = 8,
    STRING_ARRAY = 9,
    VECTOR3D = 10,
    VECTOR3D_ARRAY = 11,
    UTDICT = 12,
    UTDICT_ARRAY = 13,
    UTTABLE = 14,
    UTTABLE_ARRAY = 15,
    UTDATA = 16,
    UTDATA_ARRAY = 17,
    VOIDPTR = 18,
    VOIDPTR_ARRAY = 19,
    IDSTRING = 20,
    IDSTRING_ARRAY = 21,
    KEYSTRING = 22,
    KEYSTRING_ARRAY = 23,
}
