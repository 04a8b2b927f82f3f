namespace WQZoo.Quest;
public enum ObjectiveType { CleanHabitat = 3, Relocate = 14 }
