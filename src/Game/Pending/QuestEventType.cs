/*
 * Says what happened to the tasks a QuestEvent listener receives; Initialize is 0, the default.
 */
namespace WQZoo.Quest;

public enum QuestEventType { Initialize, Create, Update, Remove, Sync }
