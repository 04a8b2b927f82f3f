namespace WQZoo.Quest;
public enum ConditionType { Placed = 2 }
