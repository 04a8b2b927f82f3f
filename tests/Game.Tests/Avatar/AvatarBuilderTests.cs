/*
 * Dresses keepers from records and checks the resulting objects, then follows the player's own
 * record through fetching, saving and logging out. Tests of the look go through Dress and Reload,
 * which work on an InstanceInfo of their own and wait until the parts have loaded. Tests of the
 * stored record use the static AvatarData.mInstanceInfo instead: they set up the server's replies
 * first, give it a body, call Init and wait for pIsReady before they save or compare. The parts
 * come from the game's real bundles, so the names and paths checked here have to match that
 * content.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>A keeper dressed from its record on the game's own body and parts, and the local record's saving.</summary>
public sealed class AvatarBuilderTests : WebTest
{
    public AvatarBuilderTests()
    {
        // The bundles are read from disk through a file address, while the services get a host
        // name whose replies each test sets up through Web.
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"], ContentServerURL = "http://zoo.test/service/", ContentServerV2URL = "http://zoo.test/service2/" });
        ZUVoriv.Service.WebService.Init();
    }

    [Fact]
    public void ABuilderDressesTheBodyAndSwapsMeshesInPlace()
    {
        AvatarData.InstanceInfo info = Dress(AvatarData.CreateDefault(Gender.Male));
        SceneObject keeper = info.mAvatar!;
        SkinnedRenderer head = keeper.Transform.Find("Avatar/Head")!.SceneObject.GetComponent<SkinnedRenderer>()!;
        Assert.Equal("KeeperHeadM.Mesh", head.Mesh!.Name);
        // The skin colour is compared after rounding to three decimals, as the material's floats
        // need not match the short literals exactly.
        Assert.Equal(new Color(0.949f, 0.761f, 0.608f, 1), Round(head.Material.GetColor("_SkinColor")));
        Transform torso = keeper.Transform.Find("Avatar/Torso")!;

        // The geometry is changed in the record only; nothing on the keeper changes until Reload
        // applies it.
        info.mInstance!.FindPartOfType("Torso")!.Geometries![0] = "avatar/KeeperHoodie";
        // The default hat is "NULL", which takes the hat part out of the record; setting one makes it again.
        Assert.Null(info.FindPart("Hat"));
        AvatarData.SetGeometry(info, "Hat", "avatar/KeeperHatCap");
        info.mInstance.mCurSkin = null;
        Reload(info);

        // The torso's object is the same one as before with another mesh in it, so references to a
        // part's transform outlive a change of clothes.
        Assert.Same(torso, keeper.Transform.Find("Avatar/Torso"));
        Assert.Equal("KeeperHoodie.Mesh", torso.SceneObject.GetComponent<SkinnedRenderer>()!.Mesh!.Name);
        // The hat hangs from the head bone and not beside the skinned parts under Avatar, so it
        // moves with the head.
        Assert.NotNull(keeper.Transform.Find("Avatar/Main_Root/Hips_J/Chest_J/Head_J/Hat"));

        AvatarData.SetGeometry(info, "Hat", "NULL");
        // Taking a part off needs no download, so UpdateAvatar is enough without a Reload.
        info.UpdateAvatar();
        Assert.Null(keeper.Transform.Find("Avatar/Main_Root/Hips_J/Chest_J/Head_J/Hat"));
        Assert.Null(info.FindPart("Hat"));
    }

    /// <summary>
    /// A hat stands on the crown of the head and each hair style goes under it: no hair above the hat's lowest edge lies
    /// outside the hat. Every hat and hair style of the keeper's parts is tried, but the crown, which is open at the top.
    /// </summary>
    [Fact]
    public void EveryHairStyleGoesUnderEveryHat()
    {
        // Names with a dot, such as KeeperHoodie.Mesh, belong to pieces inside a part, and icons
        // are only pictures; what remains are the parts that can be worn.
        string[] parts = [.. LoadGameBundle("data/avatar").AssetNames.Where(name => !name.Contains('.') && !name.EndsWith("Icon", StringComparison.Ordinal))];
        string[] hats = [.. parts.Where(name => name.StartsWith("KeeperHat", StringComparison.Ordinal) && name != "KeeperHatCrown")];
        string[] hairs = [.. parts.Where(name => name.StartsWith("KeeperHair", StringComparison.Ordinal))];
        // Without this check an empty list would let the loops run zero times and the test pass
        // with nothing tried.
        Assert.True(hats.Contains("KeeperHatSafari") && hairs.Contains("KeeperHairBun"), $"The parts found are {string.Join(", ", parts)}.");
        AvatarData.InstanceInfo info = Dress(AvatarData.CreateDefault(Gender.Male));
        Transform keeper = info.mAvatar!.Transform;
        // Failures are gathered and not asserted at once, so that one run names each pair that
        // does not fit.
        List<string> through = [];
        foreach (string hair in hairs)
        {
            foreach (string hat in hats)
            {
                info.mInstance!.FindPartOfType("Hair")!.Geometries![0] = "avatar/" + hair;
                AvatarData.SetGeometry(info, "Hat", "avatar/" + hat);
                Reload(info);
                SkinnedRenderer worn = keeper.Find("Avatar/Hair")!.SceneObject.GetComponent<SkinnedRenderer>()!;
                MeshRenderer cover = keeper.Find("Avatar/Main_Root/Hips_J/Chest_J/Head_J/Hat")!.SceneObject.GetComponentInChildren<MeshRenderer>()!;
                // The hair is skinned, so its posed vertices have to be baked first, while the hat
                // is a rigid mesh. Both are then taken to world space, where they can be compared.
                Vector3[] strands = [.. worn.Bake().Vertices.Select(v => Vector3.Transform(v, worn.Transform.LocalToWorld))];
                Vector3[] shell = [.. cover.Mesh!.Vertices.Select(v => Vector3.Transform(v, cover.Transform.LocalToWorld))];
                float farthest = strands.Max(strand => OutsideOf(shell, strand));
                // Up to 0.004 units is let pass, so hair that just touches the hat's surface does
                // not fail.
                if (farthest > 0.004f)
                {
                    through.Add($"{hair} shows through {hat} by {farthest:0.000}");
                }
            }
        }

        Assert.Empty(through);
    }

    /// <summary>
    /// How far a point above the hat's lowest edge lies outside it, looked at level by level: at its height, the hat's
    /// parts as high or higher have to reach beyond it in every direction round the head. Zero for a point inside or below.
    /// </summary>
    private static float OutsideOf(Vector3[] shell, Vector3 point)
    {
        if (point.Y <= shell.Min(v => v.Y))
        {
            return 0;
        }

        Vector3[] above = [.. shell.Where(v => v.Y >= point.Y)];
        if (above.Length == 0)
        {
            // The point is higher than the whole hat, so its height above the top is the distance.
            return point.Y - shell.Max(v => v.Y);
        }

        float worst = 0;
        // The circle is tried in 48 directions, 7.5 degrees apart.
        for (int step = 0; step < 48; step++)
        {
            float angle = step * MathF.Tau / 48;
            (float x, float z) = (MathF.Cos(angle), MathF.Sin(angle));
            // The reach is the farthest any of these vertices gets in this direction. With a reach
            // of 0.10 and the point at 0.12, the point is 0.02 outside. Both are measured from the
            // same origin, so the keeper's place in the world cancels out.
            float reach = above.Max(v => v.X * x + v.Z * z);
            // Starting from zero, the maximum ignores directions in which the hat reaches farther
            // than the point.
            worst = Math.Max(worst, point.X * x + point.Z * z - reach);
        }

        return worst;
    }

    [Fact]
    public void WingsAndATailAreBuiltOnTheSkeleton()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Female);
        record.FindPartOfType("Wing")!.Geometries![0] = "avatar/KeeperWingsFlight";
        // The tail is added as a new part, whereas the default record already has a wing part to
        // change.
        record.Part!.Add(new AvatarDataPart("Tail") { Geometries = ["avatar/KeeperTailFox"] });
        AvatarData.InstanceInfo info = Dress(record);
        Transform root = info.mAvatar!.Transform;

        Assert.NotNull(root.Find("Avatar/Main_Root/Hips_J/Chest_J/Wing"));
        // The tail takes the place of the legs' mesh under the same Legs object, which is why both
        // checks look there; the legs' geometry stays in the record for the way back.
        AvatarData.UseTail(info, true);
        Assert.True(info._CurrentTail);
        Assert.Equal("KeeperTailFox.Mesh", root.Find("Avatar/Legs")!.SceneObject.GetComponentInChildren<SkinnedRenderer>()!.Mesh!.Name);
        // A skinned mesh without a root bone would not follow the skeleton.
        Assert.NotNull(root.Find("Avatar/Legs")!.SceneObject.GetComponentInChildren<SkinnedRenderer>()!.RootBone);

        AvatarData.UseTail(info, false);
        Assert.False(info._CurrentTail);
        Assert.Equal("KeeperShortsKhaki.Mesh", root.Find("Avatar/Legs")!.SceneObject.GetComponentInChildren<SkinnedRenderer>()!.Mesh!.Name);
    }

    [Fact]
    public void EyesMouthAndSkinArePicturesOnTheHeadAndAnOlderRecordStillSmiles()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Male);
        record.FindPartOfType("Eyes")!.Textures = ["avatar/EyesGlasses"];
        record.FindPartOfType("Skin")!.Textures = ["avatar/SkinFreckles"];
        // A keeper saved before mouths could be chosen has none named.
        record.FindPartOfType("Mouth")!.Textures = ["", ""];
        AvatarData.InstanceInfo info = Dress(record);
        Material head = info.mAvatar!.Transform.Find("Avatar/Head")!.SceneObject.GetComponent<SkinnedRenderer>()!.Material;

        Assert.Equal("EyesGlasses", head.GetTexture("_MainTex2")?.Name);
        Assert.Equal("SkinFreckles", head.GetTexture("_Skin")?.Name);
        // With no mouth named in the record, the head falls back to the smile.
        Assert.Equal("MouthSmile", head.GetTexture("_MainTex3")?.Name);

        AvatarData.SetStyleTexture(info, "Mouth", "avatar/MouthGrin", 0);
        // Setting "NULL" clears the texture from the head, while the mouth is replaced; both
        // arrive on the material already held here.
        AvatarData.SetStyleTexture(info, "Skin", "NULL", 0);
        info.UpdateAvatar();
        Assert.Equal("MouthGrin", head.GetTexture("_MainTex3")?.Name);
        Assert.Null(head.GetTexture("_Skin"));
    }

    [Fact]
    public void AFailedFetchDressesTheDefaultButNeverSavesOverTheStoredKeeper()
    {
        Web.Fail("/GetAvatar");
        Web.Serve("/SetAvatar", "<SetAvatarResult><Success>true</Success><StatusCode>1</StatusCode></SetAvatarResult>");
        AvatarData.mInstanceInfo.mAvatar = Body();
        AvatarData.Init();
        // A failed fetch still ends in readiness, with the default keeper on.
        RunUntil(() => AvatarData.pIsReady);

        AvatarData.Save();
        Settle();

        // Saving now would replace the stored keeper with the default, so no request may leave and
        // the saving flag may not stay up.
        Assert.Empty(Web.RequestsFor("/SetAvatar"));
        Assert.False(AvatarData.pIsSaving);
        Assert.Equal(Gender.Female, AvatarData.GetGender());
    }

    [Fact]
    public void AFetchedKeeperIsSavedSignedOverItsXml()
    {
        // The served keeper is male, unlike the female default that a failed fetch gives, so the
        // gender checked below proves that the record was used.
        Web.Serve("/GetAvatar", Util.ProcessSendObject(AvatarData.CreateDefault(Gender.Male)));
        Web.Serve("/SetAvatar", "<SetAvatarResult><Success>true</Success><StatusCode>1</StatusCode></SetAvatarResult>");
        AvatarData.mInstanceInfo.mAvatar = Body();
        AvatarData.Init();
        RunUntil(() => AvatarData.pIsReady);

        AvatarData.Save();
        // The flag goes up within Save itself and comes down only once the reply has been handled.
        Assert.True(AvatarData.pIsSaving);
        Settle();

        string body = Assert.Single(Web.RequestsFor("/SetAvatar")).Body;
        // The order of the fields is checked along with their names, and the signature comes last.
        Assert.Equal(["apiToken", "apiKey", "contentXML", "ticks", "signature"], body.Split('&').Select(field => field.Split('=')[0]));
        Assert.False(AvatarData.pIsSaving);
        Assert.Equal(Gender.Male, AvatarData.GetGender());

        // A second save is signed anew, as its moment differs.
        Run(0.2f);
        AvatarData.Save();
        Settle();
        string[] signatures = [.. Web.RequestsFor("/SetAvatar").Select(sent => sent.Body.Split("signature=")[1])];
        Assert.Equal(2, signatures.Length);
        Assert.NotEqual(signatures[0], signatures[1]);

        // The head's colours, by index; white beyond them.
        Assert.Equal(AvatarSettings.pInstance._MaleSettings.DEFAULT_HAIR_COLOR with { A = 1 }, AvatarData.GetColor(1));
        // The defaults are compared with full alpha, as GetColor returns them opaque whatever
        // alpha the settings hold.
        Assert.Equal(AvatarSettings.pInstance._MaleSettings.DEFAULT_WARPAINT_COLOR with { A = 1 }, AvatarData.GetColor(3));
        Assert.Equal(Color.White, AvatarData.GetColor(4));
        Assert.Equal(Color.White, AvatarData.GetColor(-1));
    }

    /// <summary>The record asked for before a logout is the last player's: the next keeper neither wears it nor waits on it.</summary>
    [Fact]
    public void ARecordThatComesAfterTheLogoutIsDroppedAndTheNextKeeperFetchesItsOwn()
    {
        Add<ZUVoriv.Events.EventManager>();
        Web.Serve("/GetAvatar", Util.ProcessSendObject(AvatarData.CreateDefault(Gender.Male)));
        AvatarData.mInstanceInfo.mAvatar = Body();
        AvatarData.Init();
        // The logout comes before anything is allowed to settle, so the reply to the first fetch
        // arrives when its player is gone.
        Util.Logout();
        Settle();

        Assert.Single(Web.RequestsFor("/GetAvatar"));
        // All three have to be reset: a record left behind would be worn by the next keeper, and a
        // flag left up could keep the next Init from fetching.
        Assert.Equal((null, false, false), (AvatarData.mInstanceInfo.mInstance, AvatarData.pInitialized, AvatarData.mInstanceInfo.mLoading));
        AvatarData.Init();
        RunUntil(() => AvatarData.pIsReady);
        Assert.Equal(Gender.Male, AvatarData.GetGender());
    }

    /// <summary>
    /// After a restart the keeper's record may come before the player's own. A player with no keeper saved then gets the
    /// default of their own gender once it is known, and so does their portrait; a saved keeper, or one saved meanwhile,
    /// stays as it was made.
    /// </summary>
    [Theory]
    [InlineData(false, false, Gender.Male)]
    [InlineData(true, false, Gender.Female)]
    [InlineData(false, true, Gender.Female)]
    public void AKeeperNeverSavedFollowsThePlayersGenderThatCameAfterIt(bool savedBefore, bool savesMeanwhile, Gender expected)
    {
        // Only the second case has a keeper on the server. It is female like the default, so the
        // player's later gender must not turn it male.
        Web.Serve("/GetAvatar", savedBefore ? Util.ProcessSendObject(AvatarData.CreateDefault(Gender.Female)) : "");
        Web.Serve("/SetAvatar", "<SetAvatarResult><Success>true</Success><StatusCode>1</StatusCode></SetAvatarResult>");
        try
        {
            AvatarData.mInstanceInfo.mAvatar = Body();
            AvatarData.Init();
            RunUntil(() => AvatarData.pIsReady);
            Assert.Equal(Gender.Female, AvatarData.GetGender());
            if (savesMeanwhile)
            {
                // The save is not waited for: having asked for it is enough to make the keeper the
                // player's own.
                AvatarData.Save();
            }

            UserInfo.Init(new UserInfo { UserID = "boy", GenderID = Gender.Male });
            // The change of player is noticed during a step, and a new load may begin then, so
            // readiness is awaited again after it.
            Step();
            RunUntil(() => AvatarData.pIsReady);

            Assert.Equal(expected, AvatarData.GetGender());
            Assert.Equal(expected == Gender.Male ? "avatar/KeeperHairShort" : "avatar/KeeperHairPigtails", AvatarData.mInstanceInfo.FindPart("Hair")?.Geometries?[0]);
            var portrait = new AvatarData.InstanceInfo { mAvatar = Body() };
            // The portrait loads by user id into its own InstanceInfo, a second way to the record
            // that has to reach the same gender.
            AvatarData.Load(portrait, "boy");
            RunUntil(() => portrait.pIsReady);
            Assert.Equal(expected, portrait.mInstance?.GenderType);
        }
        finally
        {
            // The player's information is static and would otherwise carry over into later tests,
            // even after a failed assertion.
            UserInfo.Reset();
        }
    }

    /// <summary>
    /// Returns a keeper that is ready to inspect. Waiting for pIsReady alone is not enough, as
    /// resources may still be loading then.
    /// </summary>
    private AvatarData.InstanceInfo Dress(AvatarData record)
    {
        var info = new AvatarData.InstanceInfo { mAvatar = Body() };
        AvatarData.Load(info, record);
        RunUntil(() => info.pIsReady && !ResourceManager.IsLoading());
        return info;
    }

    /// <summary>
    /// Applies the info's own changed record to the same body. The list of assets to download is
    /// emptied first, so that what an earlier load left there is not carried into this one.
    /// </summary>
    private void Reload(AvatarData.InstanceInfo info)
    {
        info.mAssetsToDownload.Clear();
        AvatarData.Load(info, info.mInstance!);
        RunUntil(() => info.pIsReady && !ResourceManager.IsLoading());
    }

    /// <summary>
    /// Each keeper gets its own copy, so dressing one leaves the built-in template bare for the
    /// next.
    /// </summary>
    private static SceneObject Body() => EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("AvatarBody")!);

    private static Color Round(Color c) => new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), c.A);
}
