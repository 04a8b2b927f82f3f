namespace WildQuarters.Server;

/// <summary>
/// The name that a pet's record arrived with, cleaned as it is stored and judged by the name rules before the request
/// takes the database's turn, which then only reads the verdict.
/// </summary>
internal sealed class ArrivedPetName
{
    private readonly string? mName;
    private readonly bool mPasses;

    public ArrivedPetName(Arrival arrival, WebForm form)
    {
        mName = (string?)form.XmlIfAny("request")?.Element("rpd")?.Element("n") is { } sent ? PetRecordRules.CleanName(sent) : null;
        mPasses = mName is { Length: > 0 } && PetRecordRules.PassesNameRules(arrival.Server.Data, mName);
    }

    /// <summary>Whether the name passes; one other than the name that arrived is judged in the turn.</summary>
    public bool Passes(WebCall call, string name) => name == mName ? mPasses : PetRecordRules.PassesNameRules(call, name);
}
