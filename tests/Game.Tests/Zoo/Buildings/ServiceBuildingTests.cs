/*
 * Checks the gate, the kitchen and the storage against a real server: what they earn, what they
 * charge for, and what survives a refusal or a reload. A test gives the player an item, loads its
 * building, acts, and lets the server answer with Settle. Loading a second building from the
 * stored item shows what the server really kept, apart from what the first building believes.
 * Database triggers make chosen writes fail, and the clock is moved to let batches cook. The card
 * tests open the same buildings in the UI and tap real widgets.
 */
using WildQuarters.Server;
using WQZoo;
using WQZoo.ZooPass;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

public sealed class ServiceBuildingTests : BuildingTest
{
    /// <summary>Two minutes at once earn what two single minutes do.</summary>
    [Theory]
    [InlineData(1.5, 0, 0, 7.5)]
    [InlineData(1, 2, 10, 7.7)]
    [InlineData(2, 2, 10, 15.4)]
    [InlineData(600, 0, 0, 500)]
    public void TheGateEarnsByItsRateAndItsKeepersUpToItsCap(double minutes, float extra, float percent, double earned)
    {
        // The gate starts empty and makes 5 a minute. A keeper's fixed amount is added before the
        // percentage: 5 and 2 make 7, and ten percent more is 7.7. Ten hours would earn 3000, but
        // the cap stops it at 500.
        var gate = Load<MainGate>(Own("MainGate", ("SD", """{"cs":0}""")));
        gate.AddAttributeModifier(Skill(ZooAttributeModifierType.CoinGeneration, ZooAttributeValueType.Value, extra));
        gate.AddAttributeModifier(Skill(ZooAttributeModifierType.CoinGeneration, ZooAttributeValueType.Percentage, percent));

        gate.Simulate(true, gate.GetSimulationStartTime().AddMinutes(minutes), false, false);

        Assert.Equal(earned, gate.pCoinStored, 0.01);
    }

    /// <summary>A state that the catalogue does not know binds its first; a building without an item is at level 1.</summary>
    [Fact]
    public void AnUnknownStateBindsTheFirstLevelAndItsRates()
    {
        var item = Own("MainGate");
        item.SetUserItemState(new UserItemState { Name = "Level9", StateChangeDate = ServerTime.pCurrentTime });
        var gate = Load<MainGate>(item);
        var first = CatalogManager.GetItem("MainGate")!.ItemStates![0];

        Assert.Equal((first.Name, first.GetAttribute("p", 0)), (gate.pItemState!.Name, gate.pProductionRate));
        // The next state follows from the bound first level, not from the unknown name.
        Assert.Equal(first.Endstate, gate.pNextItemState?.Name);
        gate.pItemInstance = null;
        Assert.Equal(1, gate.pLevel);
    }

    [Fact]
    public void TheGatesSavedCoinsAreCollectedOnceAndComeBackWhenTheCreditIsRefused()
    {
        var item = Own("MainGate", ("SD", """{"cs":47.9}"""));
        var gate = Load<MainGate>(item);
        WithBrokenWallets(gate.CollectGeneratedCoins);
        // Read from the server's record: the refused coins are back, as whole ones, so 47.9 has
        // become 47.
        Assert.Equal(47, Load<MainGate>(Stored(item)).pCoinStored);

        SetBalance("ZC", 0);
        gate.CollectGeneratedCoins();
        // The second collection comes before the server's answer to the first and must find
        // nothing; otherwise the balance would be 94.
        gate.CollectGeneratedCoins();
        Settle();
        Assert.Equal((47, 0f), (Balance("ZC"), Load<MainGate>(Stored(item)).pCoinStored));
    }

    /// <summary>
    /// Keepers who take coins in the same frame, and a collection after them, save the gate once at the end of it, with
    /// what they left and that frame's time: what the last of separate saves would have stored. A save the server
    /// refuses leaves the gate's record waiting, and the next save stores it.
    /// </summary>
    [Fact]
    public void CoinsTakenInOneFrameSaveTheGateOnceAndARefusedSaveIsStoredByTheNext()
    {
        // The game's clock, as in play once the server has told its time, moves from frame to frame.
        ServerTime.pServerTime = DateTime.UtcNow;
        var item = Own("MainGate", ("SD", """{"cs":47.5}"""));
        var gate = Load<MainGate>(item);
        // At this level the log holds the service calls, which Saves counts by their opening text;
        // a refused save is counted as well.
        VTDebug._Level = 100;
        int Saves() => Logged.Count(entry => entry.Message.StartsWith("PlayFab UpdateCustomData {", StringComparison.Ordinal));
        // Runs the action inside a component's update, so its calls and the save at the end share
        // one frame, and returns that frame's time. The helper object is destroyed afterwards.
        DateTime InAFrame(Action action)
        {
            var frame = Add<EveryFrame>();
            DateTime time = default;
            frame.Once = () =>
            {
                action();
                time = ServerTime.pCurrentTime;
            };
            Settle();
            EngineObject.Destroy(frame.SceneObject);
            return time;
        }

        DateTime taken = InAFrame(() =>
        {
            gate.ReleaseCoinForStaff(5);
            gate.ReleaseCoinForStaff(6);
            gate.ReleaseCoinForStaff(7);
        });
        var stored = Load<MainGate>(Stored(item));
        // One save for three takings: 47.5 less 5, 6 and 7 is 29.5, stamped with the time of the
        // frame they were taken in.
        Assert.Equal((1, 29.5f, taken), (Saves(), stored.pCoinStored, stored.GetSimulationStartTime()));
        Assert.Equal(item.CustomData["SD"], Stored(item).CustomData["SD"]);
        // An accepted save clears the mark on the record, so nothing is left waiting to be sent.
        Assert.DoesNotContain("SD", item.ModifiedAttributes.Keys);

        SetBalance("ZC", 0);
        // Only updates of items fail, so the coins can still be credited while the gate's own
        // record cannot be saved.
        Server.Transact(call =>
            call.Db.Execute($"CREATE TRIGGER broken BEFORE UPDATE ON items BEGIN SELECT RAISE(ABORT, 'broken'); END"));
        InAFrame(() =>
        {
            gate.ReleaseCoinForStaff(4);
            gate.CollectGeneratedCoins();
        });
        Server.Transact(call => call.Db.Execute($"DROP TRIGGER broken"));
        ServerFaults.Clear();
        // Taking 4 from 29.5 leaves 25.5, of which 25 whole coins are credited. The server still
        // holds 29.5, since the second save was refused.
        Assert.Equal((2, 29.5f, 25), (Saves(), Load<MainGate>(Stored(item)).pCoinStored, Balance("ZC")));
        Assert.Contains("SD", item.ModifiedAttributes.Keys);

        // Taking nothing still asks for a save, and that one carries the record left waiting, with
        // the gate now empty.
        taken = InAFrame(() => gate.ReleaseCoinForStaff(0));
        stored = Load<MainGate>(Stored(item));
        Assert.Equal((3, 0f, taken), (Saves(), stored.pCoinStored, stored.GetSimulationStartTime()));
    }

    [Fact]
    public void AnUpgradeStartsOnlyWhenItIsPaidForAndItsLevelOutlastsAReload()
    {
        var item = Own("MainGate");
        var gate = Load<MainGate>(item);
        // Given before the first attempt, so that the empty purse is what stops the upgrade and
        // the later attempt differs only in its coins.
        OnServer(player => player.Reward().Add(RewardType.ZuvER, 100));
        SetBalance("ZC", 0);
        gate.DoUpgrade();
        Settle();
        Assert.False(gate.pIsUnderUpgrade);

        // Exactly the price: enough to start, and nothing may be left over.
        SetBalance("ZC", gate.GetUpgradeCost()!._Amount);
        gate.DoUpgrade();
        Settle();
        Assert.Equal((true, 0), (gate.pIsUnderUpgrade, Balance("ZC")));

        gate.DoSpeedup(new VirtualCurrency(Currency.Type.CC, 1));
        Settle();
        // Loading again from the item must give the new level, not only the building that was sped
        // up.
        Assert.Equal("Level2", Load<MainGate>(item).pItemState!.Name);
    }

    [Fact]
    public void AnAnsweredStateChangeSetsThePaidBalanceBeforeItsCallerHearsAndARefusedOneChangesNothing()
    {
        var item = Own("MainGate");
        OnServer(player => player.Reward().Add(RewardType.ZuvER, 100));
        SetBalance("CC", 40);
        // The game's figures start at 7, unlike the server's 40, so it shows in each answer
        // whether a balance was set from the server or left alone.
        PlayerInfo.UpdateCurrencyInfo("CC", 7, replace: true);
        PlayerInfo.UpdateCurrencyInfo("ZC", 7, replace: true);
        List<string> heard = [];
        // The balances are read inside the callback, so the text proves what the caller can see at
        // that moment. An error answers with a plain message in place of a state.
        void Hear(string service, ServiceEventType type, object? response, object? data)
        {
            var state = (response as SetNextItemStateResult)?.UserItemState;
            heard.Add($"{service} {type} {state?.Name ?? response}>{state?.UpgradeStateName} {data} " +
                $"CC={PlayerInfo.GetCurrency("CC")} ZC={PlayerInfo.GetCurrency("ZC")}");
        }

        InventoryService.SetNextItemState(new() { UserInventoryCommonID = item.ItemInstanceId }, Hear, "start");
        Settle();
        InventoryService.SetNextItemState(new() { UserInventoryCommonID = item.ItemInstanceId, UseSpeedUp = true }, Hear, "skip");
        Settle();
        InventoryService.SetNextItemState(new() { UserInventoryCommonID = "nothing" }, Hear, "none");
        Settle();

        // Starting keeps Level1 with Level2 as its goal and leaves both figures at 7. Skipping
        // costs 1 of 40, so CC is already 39 when the caller hears. The unknown item changes
        // neither.
        Assert.Equal(
            [
                "SET_NEXT_STATE COMPLETE Level1>Level2 start CC=7 ZC=7",
                $"SET_NEXT_STATE COMPLETE Level2> skip CC={Balance("CC")} ZC=7",
                "SET_NEXT_STATE ERROR You don't have that item.> none CC=39 ZC=7",
            ],
            heard);
        Assert.Equal(39, Balance("CC"));
        // The request must keep these short field names, which are what goes over the wire.
        Assert.Equal("""{"CIID":"X","SpdUp":false}""", WildQuarters.Protocol.WireJson.Write(new SetNextItemStateRequest { UserInventoryCommonID = "X" }));
    }

    [Fact]
    public void ABatchIsPaidForOnceCooksWhileAwayAndIsKeptUntilItIsCredited()
    {
        var item = Own("Commissary");
        var kitchen = Load<ZooCommissary>(item);
        SetBalance("ZC", 0);
        kitchen.pState = ZooCommissary.State.running;
        Settle();
        // The batch could not be paid for, so the kitchen falls back to idle once the server has
        // answered.
        Assert.Equal(ZooCommissary.State.idle, kitchen.pState);

        SetBalance("ZC", 100);
        kitchen.pState = ZooCommissary.State.running;
        // Asked for twice before the first answer, the batch is still charged only once.
        kitchen.pState = ZooCommissary.State.running;
        Settle();
        Assert.Equal(100 - kitchen.pProductionCost, Balance("ZC"));

        Pass(60);
        // The hour passes with no fresh look at the food; the kitchen built from the stored item
        // must work out by itself that the batch is done.
        kitchen = Load<ZooCommissary>(Stored(item));
        WithBrokenWallets(kitchen.OnCollectFood);
        // The refused credit puts the full batch back, still complete, so that it can be collected
        // again.
        Assert.Equal((ZooCommissary.State.complete, kitchen.pProductionCap), (kitchen.pState, kitchen.pFoodStore));

        SetBalance("FI", 0);
        kitchen.OnCollectFood();
        Settle();
        // Working the food out again after collecting must not bring the batch back from its old
        // start time.
        kitchen.CalculateFoodGeneration();
        Assert.Equal((kitchen.pProductionCap, 0), (Balance("FI"), kitchen.pFoodStore));
    }

    /// <summary>
    /// A batch started just before the player leaves the zoo, for a photo round, is paid for while the zoo is gone, or
    /// only once it is back: either way the kitchen that stands when the answer comes, or the one built after it, cooks
    /// the batch, and the food comes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABatchPaidForAfterTheZooWasLeftCooksInTheZooThatComesBack(bool backBeforeTheAnswer)
    {
        var item = Own("Commissary");
        SetBalance("ZC", 100);
        // Loaded without waiting for the server, so the payment is still under way when the
        // kitchen is destroyed.
        var kitchen = Load<ZooCommissary>(item, settled: false);
        kitchen.pState = ZooCommissary.State.running;
        EngineObject.Destroy(kitchen.SceneObject);
        Step();
        // Built before the payment is answered in one case; in the other the answer finds no
        // kitchen and the next one is built after it.
        ZooCommissary? early = backBeforeTheAnswer ? Load<ZooCommissary>(item, settled: false) : null;
        Settle();
        Assert.Equal(100 - kitchen.pProductionCost, Balance("ZC"));

        Pass(0.5);
        ZooCommissary returned = early ?? Load<ZooCommissary>(item);
        returned.CalculateFoodGeneration();
        Assert.NotEqual(ZooCommissary.State.idle, returned.pState);
        // Half a minute at 50 a minute is about 25; the range only asks that the batch is cooking
        // and within the cap.
        Assert.InRange(returned.pFoodStore, 1, returned.pProductionCap);
        // The running state must also be on the server, or a later load would lose the batch that
        // was paid for.
        Assert.Equal(ZooCommissary.State.running.ToString(), Stored(item).GetAttribute(ZooKeys.State, ""));
    }

    /// <summary>A batch's food is its whole minutes times the rate, and it is done on reaching the cap.</summary>
    [Theory]
    [InlineData(0.53, 26, ZooCommissary.State.running)]
    [InlineData(1.99, 99, ZooCommissary.State.running)]
    [InlineData(2, 100, ZooCommissary.State.complete)]
    [InlineData(40, 100, ZooCommissary.State.complete)]
    public void ABatchCooksByTheMinuteUpToTheKitchensCap(double minutes, int food, ZooCommissary.State state)
    {
        SetBalance("ZC", 100);
        var kitchen = Load<ZooCommissary>(Own("Commissary"));
        kitchen.pState = ZooCommissary.State.running;
        Settle();

        // At 50 a minute, 0.53 minutes make 26.5 and 1.99 make 99.5; both are cut down, so the
        // second stays at 99 and is still running. Two minutes reach the cap of 100, and 40 give
        // no more.
        Pass(minutes);
        kitchen.CalculateFoodGeneration();

        Assert.Equal((50, 100), (kitchen.pProductionRate, kitchen.pProductionCap));
        Assert.Equal((food, state), (kitchen.pFoodStore, kitchen.pState));
    }

    /// <summary>
    /// This month's pass takes a quarter off a batch and adds half to the gate's cap, in whole coins, and lights both
    /// buildings; without it they keep their level's figures, and a pass that arrives later is heard.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 500)]
    [InlineData(true, 15, 750)]
    public void TheZooPassMakesFoodCheaperAndTheGatesMoneyBoxBigger(bool held, int batchCost, int gateCap)
    {
        var kitchen = Load<ZooCommissary>(Own("Commissary"));
        var gate = Load<MainGate>(Own("MainGate"));
        // Before the pass is asked about, both buildings show their level's own figures, even in
        // the case where the player will hold one.
        Assert.Equal((20, 500), (kitchen.pProductionCost, gate.pProductionCap));

        if (held)
        {
            HoldThisMonthsPass();
        }

        // The buildings already stand, so they have to take up the pass when its answer arrives.
        // Three quarters of 20 is 15, and 500 and a half more is 750.
        ZooPassAPIHandler.pInstance.GetZooPassDetail(null, null);
        Settle();

        Assert.Equal((batchCost, gateCap), (kitchen.pProductionCost, gate.pProductionCap));
        Assert.Equal([held, held], new ProducingBuilding[] { kitchen, gate }.Select(Glows));
        SetBalance("ZC", 100);
        kitchen.pState = ZooCommissary.State.running;
        Settle();
        // The server must charge the same reduced price that the kitchen shows.
        Assert.Equal(100 - batchCost, Balance("ZC"));
    }

    [Fact]
    public void TheCommissarysCardTimesABatchInWholeMinutesAndListensOnlyWhileOpen()
    {
        Add<UIManager>();
        SetBalance("ZC", 100);
        var kitchen = Load<ZooCommissary>(Own("Commissary"));
        kitchen.pState = ZooCommissary.State.running;
        Settle();
        var template = (SceneObject)ResourceManager.LoadAssetFromResources("PfUIZooCommissary")!;
        var card = EngineObject.Instantiate(template).GetComponent<UIZooCommissary>()!;
        Step(3);

        card.Show(kitchen, null);
        Assert.True(kitchen.pHasFoodMeterListeners);
        // A cap of 100 at 50 a minute takes 2 whole minutes, so half of it puts the bar at 0.5.
        // The small tolerance covers the time that runs during the frames.
        int wholeMinutes = kitchen.pProductionCap / kitchen.pProductionRate;
        Pass(wholeMinutes / 2.0);
        Step();
        var batch = card.GetComponentsInChildren<UIProgressBar>(includeInactive: true).First(bar => bar.Name == "Batch");
        Assert.Equal(0.5f, batch.pProgress, 0.02f);
        Assert.Equal($"{kitchen.pFoodStore}/{kitchen.pProductionCap}", batch.pText);

        // A closed card must let go of the kitchen, or the kitchen would go on calling a card that
        // is no longer shown.
        card.OnExit();
        Assert.False(kitchen.pHasFoodMeterListeners);
    }

    [Fact]
    public void TheGateListsEachSpeciesOnceByRankAndLocksThoseNotYetOpen()
    {
        Add<UIManager>();
        var gate = Load<MainGate>(Own("MainGate"));
        var card = EngineObject.Instantiate((SceneObject)ResourceManager.LoadAssetFromResources("PfUIMainGate")!)
            .GetComponent<UIMainGate>()!;
        Step(3);
        card.Show(gate, null);
        Settle();

        var species = card.GetComponentsInChildren<UIMenu>(includeInactive: true).First(menu => menu.Name == "Species");
        // Leaving out the items with Female in their id keeps one entry for a species, and the
        // order by rank is the order the rows must have.
        List<CatalogItem> kinds = [.. CatalogManager.GetItemsByCategory(ZooConfig.pInstance._AnimalCategories)
            .Where(item => !item.ItemId.Contains("Female")).OrderBy(item => item.RankId)];
        int rank = RankManager.GetRank(RankType.ZuvER);
        // Makes sure that at least one species is still locked; without it the comparison below
        // could pass with no disabled row.
        Assert.Contains(kinds, kind => kind.RankId > rank);
        Assert.Equal(
            kinds.Select(kind => (kind.DisplayName, $"{kind.RankId}", kind.RankId > rank ? WidgetState.DISABLED : WidgetState.INTERACTIVE)),
            species.pChildWidgets.Select(row => (row.Name, row.pText, row.pState)));
    }

    [Fact]
    public void AnUnfinishedBatchIsCollectedOnlyAfterTheKitchenAsksAndAFullOneAtOnce()
    {
        Add<UIManager>();
        SetBalance("ZC", 100);
        var kitchen = Load<ZooCommissary>(Own("Commissary"));
        var card = EngineObject.Instantiate((SceneObject)ResourceManager.LoadAssetFromResources("PfUIZooCommissary")!)
            .GetComponent<UIZooCommissary>()!;
        Step(3);
        card.Show(kitchen, null);
        Settle();
        UIWidget Widget(UIBase owner, string name) =>
            owner.GetComponentsInChildren<UIWidget>(includeInactive: true).First(each => each.Name == name);
        // An idle kitchen offers only the start of a batch; once one cooks, the two buttons change
        // roles.
        Assert.Equal((WidgetState.INTERACTIVE, false), (Widget(card, "BtnGenerateFood").pState, Widget(card, "BtnCollect").pVisible));

        Tap(Widget(card, "BtnGenerateFood"));
        Settle();
        // Half of the 2 minutes, so there is food to collect but the batch is not full.
        Pass(kitchen.pProductionCap / kitchen.pProductionRate / 2.0);
        Step();
        Assert.Equal((WidgetState.DISABLED, true), (Widget(card, "BtnGenerateFood").pState, Widget(card, "BtnCollect").pVisible));

        SetBalance("FI", 0);
        Tap(Widget(card, "BtnCollect"));
        var question = SceneObject.FindComponent<UIGenericDB>()!;
        Assert.Equal("Still cooking!", question._TxtTitle?.pText);
        // Answering No must leave the batch cooking and credit nothing.
        Tap(Widget(question, "BtnNo"));
        Settle();
        Assert.Equal((ZooCommissary.State.running, 0), (kitchen.pState, Balance("FI")));

        // Another 2 minutes bring the batch past its end, so this time the tap collects without a
        // question and frees the kitchen for the next one.
        Pass(kitchen.pProductionCap / kitchen.pProductionRate);
        Step();
        Tap(Widget(card, "BtnCollect"));
        Settle();
        Assert.Null(SceneObject.FindComponent<UIGenericDB>());
        Assert.Equal((ZooCommissary.State.idle, kitchen.pProductionCap), (kitchen.pState, Balance("FI")));

        // Moves the pointer to the widget's middle on the screen and holds it down for one frame,
        // so the tap goes through the same input as a player's.
        void Tap(UIWidget widget)
        {
            Handheld.Current.MovePointer(widget.pRectTransform.ScreenRect.Center);
            Handheld.Current.PressPointer();
            Step();
            Handheld.Current.ReleasePointer();
            Step(2);
        }
    }

    [Fact]
    public void OnlyWhatIsPutAwayTakesRoomInStorage()
    {
        var storage = Load<ZooStorage>(Own("BuildingStorage"));
        // Own marks its item as placed in the zoo, which Give does not do; the pen in the mailbox
        // has not been put away yet either.
        Own("PenLarge");
        Give("PenSmall");
        Give("PenMedium").CustomData[ItemKeys.MailBox] = "true";
        Give("MaleWQZMeerkat");
        storage.UpdateStats();

        Assert.Equal(2, storage.pOccupiedSize);
        // With 2 occupied, a size of the maximum less 2 fits exactly and one more does not. A size
        // of 0 is refused as well.
        Assert.Equal([false, true, false], new[] { 0, storage.pMaxSize - 2, storage.pMaxSize - 1 }.Select(storage.CanOccupy));
    }

    [Fact]
    public void AStorageGainsAllItsBoughtLevelsOnceAndNotForAnUnpaidSpeedUp()
    {
        var item = Own("BuildingStorage", ("UpgradeComplete", "False"), ("UpgradeQuantity", "2"));
        var storage = Load<ZooStorage>(item);
        SetBalance("CC", 0);
        storage.DoSpeedup(new VirtualCurrency(Currency.Type.CC, 3));
        Settle();
        // The 3 CC cannot be paid, so the level stays at 1, and while the upgrade is open the
        // storage takes in nothing.
        Assert.Equal((1, false), (storage.pLevel, storage.CanOccupy(1)));

        storage.DoSpeedup(new VirtualCurrency(Currency.Type.CC, 0));
        // The free speed-up already ends the upgrade, and this reports its end once more. Level 1
        // and the 2 bought make 3; counting them twice would give 5.
        storage.OnUpgradeComplete();
        Settle();
        Assert.Equal(3, Load<ZooStorage>(Stored(item)).pLevel);
    }

    [Fact]
    public void AVideoFinishesAStoragesUpgradeOnlyOnceItHasBeenWatched()
    {
        var item = Own("BuildingStorage", ("UpgradeComplete", "False"), ("UpgradeQuantity", "1"));
        var storage = Load<ZooStorage>(item);

        // Asking for the video gives nothing yet, neither in the game nor on the server; only the
        // message that it has finished raises the level.
        storage.OnPlayVideo();
        Settle();
        Assert.Equal((1, 1), (storage.pLevel, Load<ZooStorage>(Stored(item)).pLevel));

        storage.SendMessage("OnAdFinished", "");
        Settle();
        Assert.Equal((2, 2), (storage.pLevel, Load<ZooStorage>(Stored(item)).pLevel));
    }

    /// <summary>
    /// Inactive parts are searched too, since an unlit glow is switched off and must be found as
    /// such rather than missed.
    /// </summary>
    private static bool Glows(ProducingBuilding building) =>
        building.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true)
            .Any(part => part.Name == "PassGlow" && part.SceneObject.ActiveSelf);

    /// <summary>
    /// The pass's bundle goes into the inventory first and is then redeemed for the current month
    /// of the server's clock, in one transaction, so the game sees it only when it next asks.
    /// </summary>
    private void HoldThisMonthsPass() => Server.Transact(call =>
    {
        var player = call.GetPlayer(PlayerInfo.pPlayerId);
        var pass = new PassHolding(call, player);
        player.Inventory.Grant(pass.Describe().passDetails[0].bundleId);
        pass.Redeem(call.Now.Month);
        return 0;
    });

    /// <summary>
    /// Runs what it was given in its next update and then forgets it, so an action happens once
    /// however many frames follow.
    /// </summary>
    private sealed class EveryFrame : Component
    {
        public Action? Once { get; set; }

        protected override void OnUpdate()
        {
            Once?.Invoke();
            Once = null;
        }
    }
}
