namespace ZUVoriv.PlayFabServices;

/// <summary>The words that a backend call is logged under: when it is sent, when it succeeds and when it fails.</summary>
public readonly record struct CallLog(string Sent, string Success, string Failure)
{
    /// <summary>The usual form: the operation, then On…Success or On…Failure.</summary>
    public static implicit operator CallLog(string operation) =>
        new(operation, $"On{operation}Success", $"On{operation}Failure");

    /// <summary>The form with the outcome as a word after the operation.</summary>
    public static CallLog Worded(string operation, string failure = "Failure") =>
        new(operation, $"{operation} Success", $"{operation} {failure}");
}
