

/*
 * Works out what a hit does to the current player's keeper or its mount, and blinks the keeper's
 * renderers. A hit passes the guards, then listeners, then the health check, and ends by starting
 * the immunity that turns further hits away. Flashing runs apart from that: StartFlashing gathers
 * the renderers, UpdateFlashing counts down and toggles them, and StopFlashing shows them again
 * and empties the list.
 */
namespace ZUVoriv.Avatar;

/// <summary>Hits: the health they cost, the flashing after one, and starting again at a respawn stone.</summary>
internal sealed class AvatarHits(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    public float FlashingTimer { get; set; }
    public float FlashingInterval { get; set; }
    public List<Renderer> ActiveRenderers { get; set; } = [];

    /// <summary>A hit costs health; a keeper out of health starts again at one of the level's respawn stones.</summary>
    public void TakeHit(float damage, SceneObject? hitBy)
    {
        if (!Owner.IsCurrentPlayer || damage == 0 || Owner.mImmuneTimer > 0 || Owner.mState is AvatarState.NONE or AvatarState.PAUSED)
        {
            return;
        }

        // Listeners get the damage by reference and may change it, so this comes before the health
        // is reduced.
        Owner.OnTakeDamage?.Invoke(hitBy, ref damage);
        IAvatarMount? pet = AvatarController.pCurrentMount();
        if (pet == null)
        {
            Owner._Stats._CurrentHealth = MathF.Max(0, Owner._Stats._CurrentHealth - damage);
        }

        // Health is clamped at 0 above, so the exact comparison holds: 3 health less 5 damage
        // gives 0. With a mount, the keeper's health is left alone and the mount's meter decides.
        bool defeated = pet == null ? Owner._Stats._CurrentHealth == 0 : pet.GetHealthMeterValue() <= pet._MinPetMeterValue;
        if (defeated)
        {
            Respawn();
        }

        Owner.OnAvatarHealth?.Invoke(Owner._Stats._CurrentHealth);
        Owner.mImmuneTimer = Owner._FireballImmuneTime;
    }

    public void TakeHit(int damage, Vector3 force, Transform? from)
    {
    }

    /// <summary>
    /// A time of -1 picks the default immune time; ending immunity stores -1, which TakeHit's check
    /// for a timer above 0 lets through.
    /// </summary>
    public void SetImmune(bool immune, float time) =>
        Owner.mImmuneTimer = !immune ? -1 : time == -1 ? Owner._FireballImmuneTime : time;

    public void SetFlashInterval(float interval) => FlashingInterval = interval;

    public void StartFlashing(float interval)
    {
        FlashingTimer = FlashingInterval = interval;
        if (Owner._MainRoot != null)
        {
            // Takes only renderers enabled now, so that StopFlashing does not reveal ones that
            // were already hidden.
            ActiveRenderers.AddRange(Owner._MainRoot.SceneObject.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled));
        }
    }

    public void UpdateFlashing()
    {
        if (FlashingTimer <= 0)
        {
            return;
        }

        FlashingTimer -= Time.Delta;
        if (FlashingTimer > 0)
        {
            return;
        }

        if (Owner._MainRoot != null)
        {
            ActiveRenderers.ForEach(renderer => renderer.Enabled = !renderer.Enabled);
        }

        // Reloading from the interval makes a changed interval count from the next toggle; 0 ends
        // the toggling.
        FlashingTimer = FlashingInterval;
    }

    public void StopFlashing()
    {
        FlashingTimer = 0;
        if (Owner._MainRoot != null && ActiveRenderers.Count > 0)
        {
            // Sets rather than toggles, since flashing may stop while the renderers are off.
            ActiveRenderers.ForEach(renderer => renderer.Enabled = true);
            ActiveRenderers.Clear();
        }
    }

    /// <summary>Sends the keeper to one of the level's respawn stones; with none, the keeper stays.</summary>
    public void Respawn()
    {
        SceneObject[] stones = SceneObject.FindAllWithTag("Respawn");
        if (stones.Length > 0)
        {
            AvAvatar.TeleportToObject(Rand.Pick(stones), 0, true, 0);
        }
    }
}
