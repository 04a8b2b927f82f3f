namespace ZUVoriv.Content.Util;

/// <summary>Maps between field types and the kinds of element that their columns hold.</summary>
public static class TypeConvert
{
    private static readonly (DataType Type, Type Kind, Func<Table.IArrayUntyped> NewColumn)[] mKinds =
    [
        .. ValueAndList<uint>(DataType.ULONG),
        .. ValueAndList<int>(DataType.SLONG),
        .. ValueAndList<float>(DataType.FLOAT),
        .. ValueAndList<string>(DataType.STRING),
        .. ValueAndList<Vector3>(DataType.VECTOR3D),
        .. ValueAndList<Dict>(DataType.UTDICT),
        .. ValueAndList<Table>(DataType.UTTABLE),
        .. ValueAndList<Data>(DataType.UTDATA),
        .. ValueAndList<byte[]>(DataType.VOIDPTR),
    ];

    public static DataType GetType(Type? inKind) => Array.Find(mKinds, entry => entry.Kind == inKind).Type;

    public static Type? GetType(DataType inType) => Array.Find(mKinds, entry => entry.Type == inType).Kind;

    internal static bool IsList(DataType type) => type > DataType.ARRAY && (int)type % 2 == 1;

    /// <summary>Null for a type that has no storage of its own.</summary>
    internal static Table.IArrayUntyped? NewColumn(DataType type) =>
        Array.Find(mKinds, entry => entry.Type == type).NewColumn?.Invoke();

    private static (DataType, Type, Func<Table.IArrayUntyped>)[] ValueAndList<T>(DataType type) =>
    [
        (type, typeof(T), () => new Table.TypedArray<T>()),
        (type + 1, typeof(Table.TypedArray<T>), () => new Table.TypedArray<Table.TypedArray<T>>(inDefault: [])),
    ];
}
