namespace ZUVoriv.Avatar;

/// <summary>
/// Water, as the keeper shows it; the swimming component owns the water the keeper is in and the effects about it.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarSwimming mSwimming;

    public SceneObject? mWaterObject { get => mSwimming.WaterObject; set => mSwimming.WaterObject = value; }
    public SwimAnimState mSwimAnimState { get => mSwimming.SwimAnimState; set => mSwimming.SwimAnimState = value; }
    public float mWaterSplashInterval { get => mSwimming.WaterSplashInterval; set => mSwimming.WaterSplashInterval = value; }
    public float mWaterCheckTime { get => mSwimming.WaterCheckTime; set => mSwimming.WaterCheckTime = value; }
    public SceneObject? mWaterParticles { get => mSwimming.WaterParticles; set => mSwimming.WaterParticles = value; }

    public void ApplySwimAnim(SwimAnimState state) => mSwimming.ApplySwimAnim(state);

    public void UpdateWaterSplash() => mSwimming.UpdateWaterSplash();
}
