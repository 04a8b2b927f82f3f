namespace ZUVoriv.Pet;

/// <summary>Tells the pet manager that the level is in place, so that the pet may be put in its place.</summary>
public sealed class SanctuaryLevelReady : Component
{
    public void OnLevelReady() => SanctuaryManager.pLevelReady = true;
}
