namespace ZUVoriv.Pet;

/// <summary>Keeps the level's load screen up until the pet manager has done its part; ready at once without a manager.</summary>
public sealed class CommonLevelSanctuary : CommonLevelTask
{
    public override bool IsReady() => SanctuaryManager.pIsReady;
}
