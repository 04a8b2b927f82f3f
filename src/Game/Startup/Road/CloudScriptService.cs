namespace ZUVoriv.PlayFabServices;

/// <summary>Tells whether a server function that ran has also succeeded.</summary>
public static class CloudScriptService
{
    /// <summary>
    /// The script error, else the first logged error, else the empty text, which means that the answer is usable.
    /// </summary>
    public static string ValidateResponse(FunctionAnswer result) =>
        result.ScriptError ?? result.Logs.Find(line => line.Level == "Error")?.Message ?? "";
}
