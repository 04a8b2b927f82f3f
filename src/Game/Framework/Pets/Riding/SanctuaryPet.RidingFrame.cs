namespace ZUVoriv.Pet;

/// <summary>Where riding joins the pet's frame: requests and clips in the update, the rider's seat once all has moved.</summary>
public sealed partial class SanctuaryPet
{
    protected override void OnStart() => ConnectToTheController();

    /// <summary>The riding steps of the pet's update.</summary>
    private void UpdateRide()
    {
        UpdateRiding();
        UpdateRiddenAnimation();
        UpdateWaterSplash();
    }

    protected override void OnLateUpdate()
    {
        UpdateFlyGlideWeight();
        UpdateMountBones();
    }
}
