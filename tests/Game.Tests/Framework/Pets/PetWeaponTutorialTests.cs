using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

public sealed class PetWeaponTutorialTests : GameTest
{
    public PetWeaponTutorialTests()
        : base(options => options with { ContentFolder = GameContent })
    {
    }

    [Fact]
    public void TheKeeperTakesNoInputFromTheStartUntilTheHealthStepEnds()
    {
        var tutorial = Add<PetWeaponTutorial>("WeaponTutorial");
        tutorial.ShowTutorial();
        Assert.False(PetWeaponTutorial.pAvatarInputEnabled);

        tutorial._StepStartedEvent?.Invoke(0, "ShowFire");
        tutorial._StepEndedEvent?.Invoke(0, "ShowFire", false);
        Assert.False(PetWeaponTutorial.pAvatarInputEnabled);
        tutorial._StepEndedEvent?.Invoke(1, "ShowHealth", false);
        Assert.True(PetWeaponTutorial.pAvatarInputEnabled);
    }
}
