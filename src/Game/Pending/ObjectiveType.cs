/*
 * Lists the kinds of quest objective, numbered from 0 by position, so inserting one shifts the
 * number of each one after it.
 */
namespace WQZoo.Quest;

public enum ObjectiveType
{
    Adopt, AssignShift, AR, CleanHabitat, Collect, ConstructHabitat, CompleteAllTasks, GetTotalVisitor, GetSimultaneousVisitor, HireStaff,
    PickMentor, Place, RaiseLevel, RaiseWellness, Relocate, RestockFood, Upgrade, UnlockZone, VisitZoo, WelcomeAnimal,
}
