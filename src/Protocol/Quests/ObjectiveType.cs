namespace WildQuarters.Protocol;

/// <summary>The kind of action that a quest counts. It travels as its number.</summary>
public enum ObjectiveType
{
    Adopt,
    AssignShift,
    AR,
    CleanHabitat,
    Collect,
    ConstructHabitat,
    CompleteAllTasks,
    GetTotalVisitor,
    GetSimultaneousVisitor,
    HireStaff,
    PickMentor,
    Place,
    RaiseLevel,
    RaiseWellness,
    Relocate,
    RestockFood,
    Upgrade,
    UnlockZone,
    VisitZoo,
    WelcomeAnimal,
}
