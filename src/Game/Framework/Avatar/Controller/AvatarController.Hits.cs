namespace ZUVoriv.Avatar;

/// <summary>Hits, as the keeper shows them; the hits component owns the flashing after one.</summary>
public partial class AvatarController
{
    internal readonly AvatarHits mHits;

    public float mFlashingTimer { get => mHits.FlashingTimer; set => mHits.FlashingTimer = value; }
    public float mFlashingInterval { get => mHits.FlashingInterval; set => mHits.FlashingInterval = value; }
    public List<Renderer> mActiveRenderers { get => mHits.ActiveRenderers; set => mHits.ActiveRenderers = value; }

    /// <summary>A hit costs health; a keeper out of health starts again at one of the level's respawn stones.</summary>
    public void TakeHit(float damage, SceneObject? hitBy) => mHits.TakeHit(damage, hitBy);

    public void TakeHit(int damage, Vector3 force, Transform? from) => mHits.TakeHit(damage, force, from);

    public void SetImmune(bool immune, float time) => mHits.SetImmune(immune, time);

    public void SetFlashInterval(float interval) => mHits.SetFlashInterval(interval);

    public void StartFlashing(float interval) => mHits.StartFlashing(interval);

    public void UpdateFlashing() => mHits.UpdateFlashing();

    public void StopFlashing() => mHits.StopFlashing();

    /// <summary>Sends the keeper to one of the level's respawn stones; with none, the keeper stays.</summary>
    public void Respawn() => mHits.Respawn();
}
