/*
 * Gives condition types explicit numbers, 2 and 4, that do not depend on their order.
 */
namespace WQZoo.Quest;

public enum ConditionType { Placed = 2, ZuvER = 4 }
