namespace ZUVoriv.Pet;

/// <summary>
/// A raised pet that throws up water as it swims: each splash the pet asks for while it moves in water is a copy of
/// the effect, left where it was made to play out and go.
/// </summary>
public sealed class SplashingPet : SanctuaryPet
{
    public override void PlayParticleAtPos(Transform? pfx, Vector3 pos, Quaternion rot)
    {
        if (pfx != null)
        {
            Instantiate(pfx.SceneObject, pos, rot);
        }
    }
}
