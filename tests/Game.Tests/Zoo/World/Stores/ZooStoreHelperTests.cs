/*
 * Checks the helpers through which the zoo deals with owned and sold items: rank locks, payment,
 * kept attributes, state periods and the rows that show catalogue items. Ranks and saves go
 * through the web service, so replies are served before the call that asks for them, and RunUntil
 * or Settle lets them arrive. Attribute changes send nothing until SaveItemAttribute is called,
 * after which the shared CommonInventoryData holds them too.
 */
using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Protocol;
using WQZoo;
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Item;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Zoo.World.Stores;

/// <summary>
/// The zoo's side of the item stores: what a rank locks, whether the player can pay (and what they are told when not),
/// and how an item's kept attributes are read, changed and saved.
/// </summary>
public sealed class ZooStoreHelperTests : WebTest
{
    private enum Mood
    {
        Calm,
        Playful,
    }

    private static UserItemData Owned(params (string Key, string Value)[] attributes) => new()
    {
        UserInventoryID = 42,
        Item = new ItemData { ItemID = 7, AssetName = "RS_DATA/zoo/Kite" },
        UserItemAttributes = new PairData
        {
            Pairs = [.. attributes.Select(pair => new Pair { PairKey = pair.Key, PairValue = pair.Value, UpdateDate = new DateTime(2026, 5, 1) })],
        },
    };

    /// <summary>
    /// A null rank serves an empty achievement list, a player who has no rank at all. The replies
    /// must be in place before Init, and the wait ends only when the rank data reports itself
    /// ready.
    /// </summary>
    private void StandAtRank(int? rank)
    {
        string achievement = rank is { } at ? $"<UserAchievementInfo><a>50</a><r>{at}</r><p>1</p></UserAchievementInfo>" : "";
        ServeRanks();
        Web.Serve("GetUserAchievements", $"<ArrayOfUserAchievementInfo>{achievement}</ArrayOfUserAchievementInfo>");
        UserRankData.Init();
        RunUntil(() => UserRankData.pIsReady);
    }

    /// <summary>
    /// An item that names no rank is open, and one that names rank 0 is open at rank 0. A player
    /// without a rank counts as below rank 1, so that item stays locked. Equal ranks open it: 4 is
    /// locked at 3 and open at 4.
    /// </summary>
    [Theory]
    [InlineData(null, 3, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, null, true)]
    [InlineData(1, 1, false)]
    [InlineData(4, 3, true)]
    [InlineData(4, 4, false)]
    [InlineData(4, 5, false)]
    public void AnItemIsLockedOnlyWhileThePlayersRankIsBelowTheOneItNames(int? itemRank, int? playerRank, bool locked)
    {
        StandAtRank(playerRank);

        Assert.Equal(locked, Utility.IsLocked(new ItemData { ItemID = 1, RankId = itemRank }));
    }

    /// <summary>
    /// Type 2 is paid in gems and type 1 in coins, and a balance equal to the cost is enough. The
    /// other balance does not help: a cost of 16 fails with 15 gems although 100 coins lie beside
    /// them. Types 3 and 0 pass at 1000 with both balances at zero.
    /// </summary>
    [Theory]
    [InlineData(2, 15, 15, 0, true, "")]
    [InlineData(2, 16, 15, 100, false, "You need more gems for that.")]
    [InlineData(1, 40, 0, 40, true, "")]
    [InlineData(1, 41, 100, 40, false, "You need more coins for that.")]
    [InlineData(3, 1000, 0, 0, true, "")]
    [InlineData(0, 1000, 0, 0, true, "")]
    public void PayingAsksTheBalanceOfItsOwnCurrencyAndSaysWhenItIsShort(int purchaseType, int cost, int gems, int coins, bool enough, string told)
    {
        Money.SetCurrency(coins, gems);

        Assert.Equal(enough, Utility.HasCurrency(purchaseType, cost));
        Step(2);
        var dialog = SceneObject.FindComponent<UIGenericDB>();
        Assert.Equal(told, dialog?._TxtDialog.pText ?? "");
        if (dialog != null)
        {
            Assert.Equal(("", "OnOk"), (dialog._TxtTitle?.pText ?? "", dialog._OKMessage));
        }
    }

    [Fact]
    public void KeptAttributesAreReadAsTheTypeAskedForAndFallBackToTheDefault()
    {
        // The date is written month first, so 05/02/2026 reads as 2 May.
        var kite = Owned(("name", "Sky"), ("tame", "true"), ("speed", "2.5"), ("age", "3"), ("seen", "05/02/2026 10:30:00"),
            ("mood", "Playful"), ("spot", "1, 2.5, -3"), ("broken", "many"));
        var fallback = new DateTime(2020, 1, 1);

        Assert.Equal(("Sky", true, 2.5f, 3), (kite.GetItemAttribute("name", ""), kite.GetItemAttribute("tame", false),
            kite.GetItemAttribute("speed", 0f), kite.GetItemAttribute("age", 0)));
        Assert.Equal(new DateTime(2026, 5, 2, 10, 30, 0), kite.GetItemAttribute("seen", fallback));
        Assert.Equal(fallback, kite.GetItemAttribute("missing", fallback));
        Assert.Equal(Mood.Playful, kite.GetItemAttribute("mood", Mood.Calm));
        Assert.Equal(new Vector3(1, 2.5f, -3), kite.GetItemAttribute("spot", Vector3.Zero));
        // Text that does not parse gives the caller's default: many is no number and no Mood, Sky
        // is no number.
        Assert.Equal((9, Mood.Calm, 7), (kite.GetItemAttribute("broken", 9), kite.GetItemAttribute("broken", Mood.Calm), kite.GetItemAttribute("name", 7)));
        Assert.Equal(5, ((UserItemData?)null).GetItemAttribute("age", 5));
        Assert.Equal(5, new UserItemData().GetItemAttribute("age", 5));

        Assert.Equal(("RS_DATA/zoo/Kite", ""), (kite.GetAssetPath(), ((UserItemData?)null).GetAssetPath()));
        // Keys are matched by exact case: age is found, Age is not.
        Assert.Equal(("Sky", true, false), (kite.GetItemAttributePair("name")?.PairValue, kite.HasItemAttribute("age"), kite.HasItemAttribute("Age")));
        Assert.Null(new UserItemData().GetItemAttributePair("name"));
        Assert.Equal(new DateTime(2026, 5, 1), kite.GetAttributeUpdateDate("name"));
        Assert.Null(kite.GetAttributeUpdateDate("missing"));
        Assert.Equal(fallback, kite.GetAttributeUpdateDate("missing", fallback));
    }

    [Fact]
    public void AChangedAttributeIsKeptUntilSavedAndTheSaveSendsTheWholeListForThatEntry()
    {
        Web.Serve("SetCommonInventoryAttribute", "<boolean>true</boolean>");
        // The inventory holds its own entry 42 without attributes, separate from the kite that is
        // changed, so the name found there at the end can only have come through the save.
        CommonInventoryData.pInstance.AddItem(new UserItemData { UserInventoryID = 42, Item = new ItemData { ItemID = 7 }, Quantity = 1 }, false);
        var kite = Owned(("name", "Sky"));
        var bare = new UserItemData { UserInventoryID = 43 };

        kite.SetItemAttribute("name", "Cloud");
        kite.SetItemAttribute("age", "3");
        kite.SetItemAttribute("name", "");
        bare.SetItemAttribute("tame", "true");
        ((UserItemData?)null).SetItemAttribute("tame", "true");

        Assert.Equal(["name=Cloud", "age=3"], kite.UserItemAttributes!.Pairs!.Select(pair => $"{pair.PairKey}={pair.PairValue}"));
        Assert.Equal("true", bare.GetItemAttribute("tame", ""));
        Assert.Empty(Web.RequestsFor("SetCommonInventoryAttribute"));

        // A save still on its way reports its progress in every frame it takes, as many as the machine's load makes it.
        var answers = new List<object?>();
        kite.SaveItemAttribute((_, type, _, _, userData) => answers.Add((type, userData)), "kite");
        ((UserItemData?)null).SaveItemAttribute((_, type, _, _, _) => answers.Add(type), null);
        Settle();
        // The kite's answers are tuples and the null item's are bare event types, so progress is
        // filtered in both shapes. What is left must be one COMPLETE, from the kite; the null item
        // finishes without one.
        answers.RemoveAll(answer => answer is (ZUVoriv.Service.ServiceEvent.PROGRESS, _) or ZUVoriv.Service.ServiceEvent.PROGRESS);

        var sent = Assert.Single(Web.RequestsFor("SetCommonInventoryAttribute"));
        Assert.Contains("commonInventoryID=42", sent.Body);
        Assert.Contains("Cloud", Uri.UnescapeDataString(sent.Body));
        Assert.Equal([(ZUVoriv.Service.ServiceEvent.COMPLETE, (object?)"kite")], answers);
        Assert.Equal("Cloud", CommonInventoryData.pInstance.FindItemByUserInventoryID(42)!.GetItemAttribute("name", ""));
    }

    [Theory]
    [InlineData("length", 90f)]
    [InlineData("other first", 30f)]
    [InlineData("none", 0f)]
    [InlineData("no rule", 0f)]
    public void AStateLastsThePeriodOfItsFirstLengthRule(string criteria, float period)
    {
        // With length rules of 90 and then 10 the answer is 90, not their sum; a rule of another
        // kind in front is passed over.
        ItemStateCriteria[] rules = criteria switch
        {
            "length" => [new ItemStateCriteriaLength { Period = 90 }, new ItemStateCriteriaLength { Period = 10 }],
            "other first" => [new ItemStateCriteriaConsumable(), new ItemStateCriteriaLength { Period = 30 }],
            _ => [],
        };
        // Two ways of having no period: none keeps a rule with an empty list, no rule leaves Rule
        // itself null.
        var state = new ZUVoriv.Item.ItemState { Rule = criteria == "no rule" ? null : new ItemStateRule { Criterias = rules } };

        Assert.Equal(period, state.GetPeriod());
    }

    [Fact]
    public void ARowForAnItemWithoutPictureOrVoiceShowsTheStandInAndTakesPresses()
    {
        var frame = SceneObject.Create<RectTransform>("Row");
        var row = frame.AddComponent<UIWidget>();
        row._RawImageBackground = frame.AddComponent<RawImage>();
        var loading = SceneObject.Create<RectTransform>("Loading").AddComponent<UIWidget>();
        row.AddWidget(loading);
        var standIn = new Texture(2, 2);
        var data = new BundleItemData(new CatalogItem { ItemId = "Kite", ItemImageUrl = "RS_DATA/icons/Kite" }, standIn) { pWidget = row };
        // Disabled first, so the change to INTERACTIVE shows that the finished download opened the
        // row to presses.
        row.pState = WidgetState.DISABLED;
        Step();

        Assert.Equal(("Kite", ""), (data._ItemTextureData._ResName, data._ItemRVOData._ResFullName));
        loading.pVisible = false;
        data.ShowLoadingItem(true);
        Assert.True(loading.pVisible);
        // Called directly, with no picture fetched, so the row falls back to the texture given to
        // the constructor.
        data.OnAllDownloaded();

        Assert.Equal((false, WidgetState.INTERACTIVE), (loading.pVisible, row.pState));
        Assert.Same(standIn, row.pTexture);
        // An item with no row attached must also get through this call without throwing.
        new BundleItemData(new CatalogItem { ItemId = "Lost" }, standIn).OnAllDownloaded();
    }
}
