namespace ZUVoriv.PlayFabServices;

/// <summary>The words that a backend call is logged under: when it is sent, when it succeeds and when it fails.</summary>
public readonly record struct CallLog(string Sent, string Success, string Failure)
{
    /// <summary>The usual form: the operation, then On…Success or On…Failure.</summary>
    public static implicit operator CallLog(string operation)
    {
        if (!World.Exists)
        {
            return Usual(operation);
        }

        // An operation is called again and again: its words are made once.
        Dictionary<string, CallLog> made = World.Current.Get<UsualLogs>().Made;
        if (!made.TryGetValue(operation, out CallLog log))
        {
            made[operation] = log = Usual(operation);
        }

        return log;
    }

    /// <summary>The form with the outcome as a word after the operation.</summary>
    public static CallLog Worded(string operation, string failure = "Failure") =>
        new(operation, $"{operation} Success", $"{operation} {failure}");

    private static CallLog Usual(string operation) => new(operation, $"On{operation}Success", $"On{operation}Failure");

    private sealed class UsualLogs : WorldSystem
    {
        public Dictionary<string, CallLog> Made { get; } = [];
    }
}
