/*
 * Carries the gem price of recovering a missed calendar day.
 */
namespace WildQuarters.Protocol;

public sealed record GemsRecoverData(int gemsRequired);
