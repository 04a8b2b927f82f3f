namespace WQZoo.Quest;
public enum ObjectiveType { CleanHabitat = 3, Place = 11, Relocate = 14, UnlockZone = 17 }
