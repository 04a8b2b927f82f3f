/*
 * Loads the DevWardrobe level in a driven game and checks that stepping the shirt and hat to their
 * next parts gives each a new mesh, and the shirt a new colour and material instance. Names and
 * colour are noted first, Next is then called on each ObjectPartCycle, and the same paths are read
 * again. A last check ties the hat to the keeper's own skeleton.
 */
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Rendering;
using ZUVoriv;

namespace WildQuarters.Journeys;

/// <summary>The developer's wardrobe level, where a keeper's parts are swapped on one skeleton while the keeper waves.</summary>
public sealed class WardrobeLevelJourney : IDisposable
{
    private const string Shirt = "$Shirt.SkinnedRenderer";
    private const string Hat = "$Hat.SkinnedRenderer";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheKeepersShirtAndHatChangeAndTakeNewColoursWhileWornOnTheBodysBones()
    {
        mPlayer.AwaitProductConfig();
        mPlayer.Console($"Load DevWardrobe");
        mPlayer.AwaitLevel("DevWardrobe");
        mPlayer.See("Keeper/Shirt");
        // Both intervals are set before the names and colour are read, so what is noted below is
        // the state from which Next is called.
        mPlayer.Do($"set $Shirt.{nameof(ObjectPartCycle)}.{nameof(ObjectPartCycle._Interval)} 0");
        mPlayer.Do($"set $Hat.{nameof(ObjectPartCycle)}.{nameof(ObjectPartCycle._Interval)} 0");
        (string shirt, string hat) = (mPlayer.Get($"{Shirt}.Mesh.Name"), mPlayer.Get($"{Hat}.Mesh.Name"));
        string colour = mPlayer.Get($"{Shirt}.Material.Colors[_PrimaryColor]");

        mPlayer.Get(GamePath.On("Shirt", nameof(ObjectPartCycle)).Then(nameof(ObjectPartCycle.Next)).Call());
        mPlayer.Get(GamePath.On("Hat", nameof(ObjectPartCycle)).Then(nameof(ObjectPartCycle.Next)).Call());

        Assert.NotEqual(shirt, mPlayer.Get($"{Shirt}.Mesh.Name"));
        Assert.NotEqual(hat, mPlayer.Get($"{Hat}.Mesh.Name"));
        Assert.NotEqual(colour, mPlayer.Get($"{Shirt}.Material.Colors[_PrimaryColor]"));
        Assert.EndsWith(" (Instance)", mPlayer.Get($"{Shirt}.Material.Name"));
        // The positions are compared as text, so they must agree to the last printed digit.
        Assert.Equal(mPlayer.Get($"$Keeper/Hips/Chest/Head.{nameof(Transform)}.{nameof(Transform.Position)}"), mPlayer.Get($"{Hat}.{nameof(SkinnedRenderer.FindBone)}(Head).{nameof(Transform.Position)}"));
    }
}
