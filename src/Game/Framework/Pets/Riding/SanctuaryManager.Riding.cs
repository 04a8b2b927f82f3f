namespace ZUVoriv.Pet;

/// <summary>Whether the keeper rides the current pet, as the pet's mount events tell it.</summary>
public sealed partial class SanctuaryManager
{
    public static void SetMountedState(bool mounted) => Own.mMountedState = mounted;
}
