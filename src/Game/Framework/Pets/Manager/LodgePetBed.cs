namespace ZUVoriv.Pet;

/// <summary>The pet's bed: a click on it while the pet sleeps there asks whether it should wake up.</summary>
public sealed class LodgePetBed : Component
{
    public void OnActivate()
    {
        if (SanctuaryManager.pInstance is { } manager && manager != null
            && SanctuaryManager.pCurPetInstance is { pData.pIsSleeping: true } pet && pet != null)
        {
            manager.DoSleepPrompt(pet, false);
        }
    }
}
