/*
 * Finds types of Util's own assembly by name and writes objects and collections to the log.
 */
using System.Collections;

namespace ZUVoriv.Core.Util;

public static partial class Util
{
    private static List<Type>? mAllClassList;

    /// <summary>
    /// Built on first use and then shared: callers receive the cached list itself, so changing it
    /// would alter later GetType lookups.
    /// </summary>
    public static List<Type> GetAllClasses() => mAllClassList ??= [.. typeof(Util).Assembly.GetTypes()];

    /// <summary>
    /// Needs the namespace as well, and gives null for an unknown name.
    /// </summary>
    public static Type? GetType(string inType) => GetAllClasses().FindLast(type => type.FullName == inType);

    public static string GetFieldInfo(object inInstance) =>
        string.Concat(inInstance.GetType().GetFields().Select(field => $"{field.Name} {field.GetValue(inInstance)}, "));

    public static void CreateOrOpenTable(Type inClass) => VTDebug.Log(" inClass : " + inClass.Name);

    public static void DumpDict(IDictionary inDict)
    {
        foreach (DictionaryEntry entry in inDict)
            Log.Info($"---------- Data received from client Key: {entry.Key} = {entry.Value}");
    }

    public static void DumpChangedVariableKeys(IEnumerable inObject)
    {
        foreach (object? key in inObject)
            Log.Warning("@@@@@ ChangedKey: " + key);
    }
}
