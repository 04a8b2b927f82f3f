using ZUVoriv.Avatar;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Pets;

public sealed class PetWeaponTutorialTests : GameTest
{
    public PetWeaponTutorialTests()
        : base(options => options with { ContentFolder = GameContent })
    {
    }

    /// <summary>
    /// The keeper takes no input from the start until the health step ends, arrow or none; the arrow shows while a step
    /// runs and hides when it ends.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheKeeperTakesNoInputFromTheStartUntilTheHealthStepEnds(bool hasArrow)
    {
        var tutorial = Add<PetWeaponTutorial>("WeaponTutorial");
        UIWidget? arrow = hasArrow ? SceneObject.Create<RectTransform>("Arrow").AddComponent<UIWidget>() : null;
        tutorial.mPointerArrow = arrow;
        arrow?.pVisible = false;
        AvAvatar.pInputEnabled = true;

        tutorial.ShowTutorial();
        Assert.False(AvAvatar.pInputEnabled);

        tutorial._StepStartedEvent?.Invoke(0, "ShowFire");
        Assert.Equal(hasArrow, arrow != null && arrow.pVisible);
        tutorial._StepEndedEvent?.Invoke(0, "ShowFire", false);
        Assert.False(AvAvatar.pInputEnabled);
        Assert.False(arrow != null && arrow.pVisible);
        tutorial._StepEndedEvent?.Invoke(1, "ShowShield", false);
        Assert.False(AvAvatar.pInputEnabled);

        tutorial._StepStartedEvent?.Invoke(2, "ShowHealth");
        tutorial._StepEndedEvent?.Invoke(2, "ShowHealth", false);
        Assert.True(AvAvatar.pInputEnabled);
    }
}
