namespace WildQuarters.ArPhoto.Tests;

public sealed class LandingTests : PhotoTest
{
    /// <summary>A bird called down early in a flight lands 2 m from where it was, within 120 degrees of its heading;
    /// with someone it does not know closer than one and a half food zones and 2 m, it lands away from them, within 60
    /// degrees, at least as far off as they were, and clear of its food zone by half a metre.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-0.3f)]
    [InlineData(12)]
    public void ABirdCalledDownEarlyLandsNearbyOrAwayFromAStrangerCloseBy(float strangerBehind)
    {
        StartFeeding("WQZEagleBald");
        FlyAbility wings = Animal.GetComponentInChildren<FlyAbility>()!;
        Until(() => !Animal.Flying && !wings.Activated, seconds: 30);
        Animal.Enabled = false;
        Transform body = Animal.Transform;
        wings.Activate(new MoveCommand(null) { TargetPosition = body.Position + (body.Forward.WithY(0).Normalized * 6) });
        Until(() =>
        {
            wings.Simulate();
            return body.Position.Y > 0.3f;
        });

        Animal.Strangers.Clear();
        Animal.Enemies.Clear();
        Vector3 start = body.Position.WithY(0);
        Vector3 heading = body.Forward.WithY(0).Normalized;
        float zone = Animal.Settings!.FoodZoneOuterRadius;
        // Below 0: that much short of one and a half food zones and 2 m.
        strangerBehind = strangerBehind < 0 ? (1.5f * zone) + 2 + strangerBehind : strangerBehind;
        bool strangerNear = strangerBehind > 0 && strangerBehind < (1.5f * zone) + 2;
        if (strangerBehind > 0)
        {
            // Behind it, so that away from the stranger is along its heading too.
            Game.HumanControl.Transform.Position = start - (heading * strangerBehind);
            Animal.NewStranger(Game.HumanControl);
        }

        wings.Deactivate();
        Until(() =>
        {
            wings.Simulate();
            return !wings.Activated;
        });

        Vector3 offset = body.Position.WithY(0) - start;
        float away = MathF.Max(strangerBehind, MathF.Max(zone + 0.5f, 2));
        Assert.Equal(strangerNear ? away : 2, offset.Length(), 0.05f);
        Assert.InRange(Vector3.Angle(heading, offset), 0, (strangerNear ? 60 : 120) + 1);
    }
}
