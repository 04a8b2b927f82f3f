namespace WildQuarters.Server;

/// <summary>One thing that a quest pays. With a team, only that team's players get it.</summary>
internal sealed record QuestReward(RewardType Type, int Quantity, string Item = "", string Team = "");
