namespace WQZoo.Social;

/// <summary>An answer about a chest's possible rewards; no social call answers with it yet.</summary>
public sealed class PossibleRewardsResponse
{
    public int responseCode;
    public string responseMessage = "";
    public PossibleRewardsInfo? responseData;

    public override string ToString() => $"Response Code: {responseCode}, Response Message: {responseMessage}\n{responseData}";
}
