namespace WQZoo.Quest;

/// <summary>One thing that claiming a task grants.</summary>
public sealed class Reward
{
    public RewardType type;

    /// <summary>Only a player of this team gets it; empty for everyone.</summary>
    public string team = "";

    public string item = "";
    public string category = "";
    public int quantity;

    public override string ToString() => $"type = {type}\nteam = {team}\nitem = {item}\ncategory = {category}\nquantity = {quantity}\n";
}
