namespace WildQuarters.Protocol;

/// <summary>Which revision of its functions the server runs for a call.</summary>
public enum FunctionRevision
{
    Live,
    Latest,
}
