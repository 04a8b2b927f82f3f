/*
 * Carries the rewards that recovering a missed calendar day grants.
 */
namespace WildQuarters.Protocol;

public sealed record RecoverRewardData(ClaimedRewardList claimedRewardList);
