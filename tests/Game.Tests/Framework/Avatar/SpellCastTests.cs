/*
 * Follows a spell cast from the request to the last sparkle, and a morph from hiding the keeper to
 * showing it again. Caster serves the gauntlet's bundle from a fake web, builds a keeper with a
 * shoulder and elbow, and adds Heard, which lists the animation messages in order. The first cast
 * has to wait for the gauntlet, so tests of later casts first run until mGauntlet is set. After
 * that, timing is checked by running seconds and looking at what is still attached.
 */
using WildQuarters.Content;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>A keeper casting with the gauntlet on its right arm, and turning into another model and back.</summary>
public sealed class SpellCastTests : WebTest
{
    public SpellCastTests() => UseGameData("");

    /// <summary>
    /// The three run animations lead to the running throw and Walk to the standing one. A yaw of 30
    /// or -90 first puts the keeper into Idle, yet the throw still follows the animation that was
    /// playing before.
    /// </summary>
    [Theory]
    [InlineData("Run", 0, "Animate CadetDNAShootRun", AvatarState.MOVING)]
    [InlineData("RunLeft", 0, "Animate CadetDNAShootRun", AvatarState.MOVING)]
    [InlineData("RunRight", 0, "Animate CadetDNAShootRun", AvatarState.MOVING)]
    [InlineData("Walk", 0, "Animate CadetDNAShoot", AvatarState.MOVING)]
    [InlineData("Run", 30, "ApplyAnim Idle, Animate CadetDNAShootRun", AvatarState.IDLE)]
    [InlineData("Walk", -90, "ApplyAnim Idle, Animate CadetDNAShoot", AvatarState.IDLE)]
    public void ARunningKeeperThrowsOnTheRunAndATurnedOneStandsStillFirst(string anim, float yaw, string played, AvatarState state)
    {
        (AvatarSpellCast spell, AvatarController keeper, Heard heard) = Caster();
        // This cast only fetches the gauntlet, so that the one under test plays at once. Running
        // on for the particle time lets its effect pass first.
        spell.PlaySpellCastAnim();
        RunUntil(() => spell.mGauntlet != null);
        Run(spell._ParticleEffectTime);
        keeper.pState = AvatarState.MOVING;
        keeper._MainRoot!.LocalRotation = Quaternion.Euler(0, yaw, 0);
        (keeper.mCurrentAnim, keeper.mFidgetTime) = (anim, 1);
        // Clears what the fetching cast played, or it would be counted with the second.
        heard.Played.Clear();

        spell.PlaySpellCastAnim();

        Assert.Equal(played, string.Join(", ", heard.Played));
        Assert.Equal(state, AvAvatar.pState);
        // The timer was set to 1, so finding the state's maximum proves that the cast restarted
        // it.
        Assert.Equal(keeper.mCurrentStateData!._FidgetTimeMax, keeper.mFidgetTime);
    }

    [Fact]
    public void TheFirstCastFetchesTheGauntletThenEachCastSparklesAndEndsStanding()
    {
        (AvatarSpellCast spell, AvatarController keeper, Heard heard) = Caster();
        spell._ParticleEffect = new SceneObject("Sparkle");
        spell._GauntletPositionOffset = new Vector3(0, 0.1f, 0);

        spell.PlaySpellCastAnim();
        Assert.True(spell.mIsSpellCastPending);
        // Nothing is played while the gauntlet is on its way; the cast is only remembered in
        // mIsSpellCastPending.
        Assert.Empty(heard.Played);
        RunUntil(() => spell.mGauntlet != null);
        Assert.Equal(("R_Elb_J", new Vector3(0, 0.1f, 0)), (spell.mGauntlet!.Transform.Parent!.Name, spell.mGauntlet.Transform.LocalPosition));
        Assert.False(spell.mIsSpellCastPending);
        Assert.Contains("Animate CadetDNAShoot", heard.Played);
        Step();
        Assert.NotNull(spell.mParticleEffect);

        // The throw ends before the sparkle: after 1.6 s the keeper idles with the effect still
        // there, and half a second later the effect is gone. The gauntlet stays on for the next
        // cast.
        Run(1.6f);
        Assert.Equal(("Idle", "Animate Idle Loop"), (keeper.mCurrentAnim, heard.Played[^1]));
        Assert.NotNull(spell.mGauntlet);
        Assert.NotNull(spell.mParticleEffect);
        Run(0.5f);
        Assert.Null(spell.mParticleEffect);

        // The request does not take the gauntlet at once. The cast that follows keeps it past one
        // second, and it is gone by 1.6 s, when the throw is over.
        spell.DetatchGauntletLater();
        spell.PlaySpellCastAnim();
        Run(1);
        Assert.NotNull(spell.mGauntlet);
        Run(0.6f);
        Assert.Null(spell.mGauntlet);
        heard.Played.Clear();
        // With the gauntlet gone the cast has to wait for it again, then plays the throw first.
        spell.PlaySpellCastAnim();
        RunUntil(() => spell.mGauntlet != null);
        Assert.Equal("Animate CadetDNAShoot", heard.Played[0]);
    }

    [Fact]
    public void ABundleWithoutTheGauntletDropsTheCastInsteadOfAskingAgainAndAgain()
    {
        (AvatarSpellCast spell, _, Heard heard) = Caster(asset: "Glove");

        spell.PlaySpellCastAnim();
        // The bundle's answer comes in real time; once it has, two more seconds ask for nothing again.
        RunUntil(() => !spell.mIsSpellCastPending);
        Run(2);

        Assert.False(spell.mIsSpellCastPending);
        Assert.Null(spell.mGauntlet);
        Assert.Empty(heard.Played);
        // One request in all shows that dropping the cast also ended the asking.
        Assert.Single(Web.RequestsFor("/data/gear"));
    }

    [Fact]
    public void AMorphHidesTheKeeperAndASecondReplacesTheFirstUntilItEndsByItself()
    {
        (AvatarSpellCast spell, AvatarController keeper, Heard heard) = Caster();
        Renderer skin = keeper._MainRoot!.SceneObject.AddComponent<MeshRenderer>();
        var frog = new SceneObject("Frog");
        var bird = new SceneObject("Bird");
        Step();

        // Without a morph this must change nothing, and in particular must not start the idle
        // animation that ends a real one.
        spell.UnMorph();
        Assert.True(skin.Enabled);
        Assert.Empty(heard.Played);

        spell.Morph(frog);
        spell.Morph(bird);
        Step();
        Assert.False(skin.Enabled);
        // Exactly one child may match, so the frog must be gone and not merely hidden. Only the
        // start of the name is compared.
        Assert.StartsWith("Bird", Assert.Single(keeper.Transform.Children, child => child.Name.StartsWith("Frog") || child.Name.StartsWith("Bird")).Name);

        // What the keeper carries into a timed morph is hidden while it lasts and back in its arms when it ends.
        var bucket = new SceneObject("Bucket");
        keeper.CarryObject(bucket, false);
        // Starts while the bird is still on, so it replaces that morph too. It is looked at after
        // 0.5 s, within its second, and after 1.2 s, past it.
        spell.MorphFor(frog, 1);
        Run(0.5f);
        Assert.False(keeper.pCarriedObject!.ActiveSelf);
        Run(0.7f);
        Assert.True(skin.Enabled);
        Assert.Null(spell.mMorphAvatar);
        Assert.Equal("Animate Idle Loop", heard.Played[^1]);
        Assert.True(keeper.pCarriedObject!.ActiveSelf);
        Assert.Same(keeper.Transform, keeper.pCarriedObject.Transform.Parent);
    }

    /// <summary>
    /// A keeper whose right elbow lies two levels down its model, with the gauntlet served from the gear bundle under
    /// the asset name given.
    /// </summary>
    private (AvatarSpellCast, AvatarController, Heard) Caster(string asset = "Gauntlet")
    {
        // The asset name is the only key in the source, so the compiler's first result is the
        // gauntlet under that name.
        PackedAsset gauntlet = new ContentCompiler(new Problems()).Compile([new SourceFile("gear.yaml", asset + ": {}")])[0].Pack();
        Web.Serve("/wildquarters", () => FakeWeb.Ok(File.ReadAllBytes(Path.Combine(GameContent, "web/bundles/wildquarters"))));
        // The last part of _GauntletBundleName is the asset and the part before it the bundle, so
        // "RS_DATA/gear/Gauntlet" is answered from here.
        Web.Serve("/data/gear", () => FakeWeb.Ok(BundleFile.Write("data/gear", [gauntlet])));
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        // The names equal the strings in the theory's rows; a cast can only tell running from
        // walking by comparing mCurrentAnim with them.
        keeper.mCurrentStateData!._StateAnims = new AvatarStateAnims { _Idle = "Idle", _Walk = "Walk", _Run = "Run", _RunLeft = "RunLeft", _RunRight = "RunRight" };
        Transform model = new SceneObject("Model").Transform;
        model.SetParent(keeper.Transform);
        keeper._MainRoot = model;
        Transform arm = new SceneObject("R_Sho_J").Transform;
        arm.SetParent(model);
        // The elbow hangs below the shoulder, so the gauntlet's bone has to be searched for in
        // depth.
        new SceneObject("R_Elb_J").Transform.SetParent(arm);
        AvatarSpellCast spell = keeper.SceneObject.AddComponent<AvatarSpellCast>();
        spell._GauntletBundleName = "RS_DATA/gear/Gauntlet";
        Heard heard = keeper.SceneObject.AddComponent<Heard>();
        Step();
        return (spell, keeper, heard);
    }

    /// <summary>
    /// Receives the animation messages by method name, so Animate and ApplyAnim must keep their
    /// names. Looping is written out because the return to Idle is told from a single play only by
    /// that.
    /// </summary>
    private sealed class Heard : Component
    {
        public List<string> Played { get; } = [];

        public void Animate(AvatarAnimation a) =>
            Played.Add("Animate " + a.mName + (a.mWrapMode == ClipWrap.Loop ? " Loop" : ""));

        public void ApplyAnim(AvatarAnimation a) => Played.Add("ApplyAnim " + a.mName);
    }
}
