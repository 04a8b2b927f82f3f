namespace ZUVoriv.Pet;

/// <summary>The animation-driven actions of a creature; the user actions are the play scenes' own.</summary>
public enum Character_Action
{
    noAction = -1,
    eat = 0,
    drink = 1,
    talk = 2,
    userAction1 = 3,
    userAction2 = 4,
    userAction3 = 5,
    userAction4 = 6,
    userAction5 = 7,
    userAction6 = 8,
    userAction7 = 9,
    userAction8 = 10,
}
