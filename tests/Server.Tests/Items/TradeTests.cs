/*
 * Checks what moves coins, gems and items together: orders, receipts, sales, chests, rewards,
 * staff shifts and statistics. An order passes through three requests, OrderRequest,
 * PaymentRequest and ConfirmationRequest, and it is the last that charges and grants. Most of the
 * other tests make a call and then compare the player's balances and items with sums worked out
 * from the catalogue in ZooRulesTest, starting from 1000 ZC and 20 CC.
 */
namespace WildQuarters.Server.Tests;

public sealed class TradeTests : ZooRulesTest
{
    [Theory]
    [InlineData("Sale", 100)]
    [InlineData(null, 125)]
    public void AnOrderIsChargedAndGrantedTogetherAndOnlyOnce(string? store, int price)
    {
        string order = Me.Send(new OrderRequest("Pen", 3, store)).OrderId;
        // Confirming fails until a currency is chosen, and for anyone but the buyer. Choosing the
        // currency takes no coins yet, hence the full 1000 below.
        Me.Fails(new ConfirmationRequest(order));
        Me.Send(new PaymentRequest(order, "ZC"));
        NewPlayer().Fails(new ConfirmationRequest(order));
        Assert.Equal(1000, Me.Coins);

        var bought = Me.Send(new ConfirmationRequest(order)).Items;
        Me.Fails(new ConfirmationRequest(order));

        Assert.Equal([price, price, price], bought.Select(item => item.UnitPrice));
        Assert.Equal((1000 - 3 * price, 3), (Me.Coins, Me.Items.Count));
        // The catalogue's InitialData is an object, but the item holds it as JSON text.
        Assert.Equal("""{"fs":-1}""", bought[0].CustomData["SD"]);
    }

    [Fact]
    public void WhatIsLockedUnaffordableOrForRealMoneyCannotBeOrdered()
    {
        // The statue costs a single coin, so it is not the price that stops this order.
        Me.Fails(new OrderRequest("Statue", 1));
        Me.Fails(new OrderRequest("Pen", 0));
        // These two orders are accepted and fail at payment: RM is no currency to pay with here,
        // and the pen has no price in CC.
        Me.Fails(new PaymentRequest(Me.Send(new OrderRequest("Gems", 1)).OrderId, "RM"));
        Me.Fails(new PaymentRequest(Me.Send(new OrderRequest("Pen", 1)).OrderId, "CC"));

        // Eight pens cost exactly the 1000 coins held. Taking one coin after the payment step
        // shows that the balance is checked again at confirmation, and that a failure there grants
        // no pens and takes no coins.
        string order = Me.Send(new OrderRequest("Pen", 8)).OrderId;
        Me.Send(new PaymentRequest(order, "ZC"));
        Me.Call("updatePlayerVirtualCurrency", new { amount = 1, currency = "ZC", type = 1 });

        Assert.Equal(BackendErrorCode.NotEnoughCurrency, Me.Fails(new ConfirmationRequest(order)));
        Assert.Equal((999, 0), (Me.Coins, Me.Items.Count));
    }

    /// <summary>
    /// In turn: one coin more than the balance, a negative amount, which would turn taking into
    /// giving, a currency that has no balance, and an unknown type.
    /// </summary>
    [Theory]
    [InlineData(1001, "ZC", 1)]
    [InlineData(-5, "ZC", 1)]
    [InlineData(5, "RM", 0)]
    [InlineData(5, "ZC", 2)]
    public void ABalanceRefusesAnUnsoundChange(int amount, string currency, int type)
    {
        Me.Refused("updatePlayerVirtualCurrency", new { amount, currency, type });
        Assert.Equal(1000, Me.Coins);
    }

    [Fact]
    public void AReceiptIsCreditedOnce()
    {
        var receipt = new ReceiptRequest("Gems", Guid.NewGuid().ToString());

        Assert.Equal(120, Me.Send(receipt).Balances["CC"]);
        // The same transaction in capitals is the same receipt. It is answered with the balance as
        // it stands, not refused, and it earns another player nothing either.
        Assert.Equal(120, Me.Send(receipt with { TransactionId = receipt.TransactionId.ToUpperInvariant() }).Balances["CC"]);
        Assert.Equal(20, NewPlayer().Send(receipt).Balances["CC"]);
        Me.Fails(new ReceiptRequest("Pen", Guid.NewGuid().ToString()));
    }

    /// <summary>Where an item stands is its room's to say: a save that sets or removes it leaves it as it was.</summary>
    [Fact]
    public void ASaveSetsAndRemovesAnItemsValuesButNotWhereItStands()
    {
        var pen = Me.Give("Pen");
        Create(Room, At(pen));
        string position = Me.Item(pen.ItemInstanceId).CustomData[ItemKeys.PositionId];
        Me.Call("UpdateUserInventoryItemCustomData", new { PlayerId = Me.Id, pen.ItemInstanceId, Data = new { a = "1", b = "2" } });

        Me.Call("UpdateUserInventoryItemCustomData", new
        {
            PlayerId = Me.Id,
            pen.ItemInstanceId,
            Data = new Dictionary<string, string> { ["a"] = "9", [ItemKeys.PositionId] = "77", ["c"] = "3" },
            KeysToRemove = new[] { "b", ItemKeys.PositionId, "SD" },
        });

        var data = Me.Item(pen.ItemInstanceId).CustomData;
        // A null stands for a key that is gone; SD, which came with the pen, can be removed like
        // any other.
        Assert.Equal(
            ["9", null, "3", null, position],
            new[] { "a", "b", "c", "SD", ItemKeys.PositionId }.Select(key => data.GetValueOrDefault(key)));
    }

    [Fact]
    public void SellingAHabitatStoresTheChosenAnimalsAndReleasesTheRest()
    {
        var (pen, kept, freed) = (Me.Give("Pen"), Me.Give("MaleLion"), Me.Give("MaleLion"));
        Create(Room, At(pen), At(kept, parentIndex: 0), At(freed, parentIndex: 0));
        // The pen brings half its price, 62.5, cut to 62. The freed lion's level 9 is past the
        // list's end, so the entry for level 2 counts: 15 coins and 8 points. Its w of 20 is under
        // the first threshold, 30, which halves them to 7.5, cut to 7, and 4 points.
        var condition = new { SD = """{"al":9,"w":20}""" };
        Me.Call("UpdateUserInventoryItemCustomData", new { PlayerId = Me.Id, freed.ItemInstanceId, Data = condition });

        var sale = Me.Call<SellItemResponse>(
            "SellOrStoreItem", new { iid = pen.ItemInstanceId, toStore = new[] { kept.ItemInstanceId } });

        Assert.Equal([pen.ItemInstanceId, freed.ItemInstanceId], sale.SellItemsList);
        Assert.Equal([kept.ItemInstanceId], sale.StoreItemsList);
        Assert.Equal(1000 + 62 + 7, sale.VirtualCurrencyBalances["ZC"]);
        Assert.Equal(new StatisticValue("ZuvER", 4), sale.Statistics.Single());
        // The kept lion stays in the inventory but loses its place, as its habitat's records go
        // with the sale.
        Assert.False(Me.Items.Single().HasAttribute("uipid"));
        Assert.Empty(Records());
    }

    [Fact]
    public void TheZoosOwnBuildingsCannotBeSold()
    {
        Me.Refused("SellOrStoreItem", new { iid = Placed("Gate").ItemInstanceId });
        Assert.Single(Records());
    }

    [Fact]
    public void AChestIsUsedUpAndReportsEachCurrencyOnce()
    {
        var request = new { playFabId = Me.Id, containerItemInstanceId = Me.Give("Chest").ItemInstanceId };

        var opened = Me.Call<OpenedChest>("UnlockContainerInstance", request);
        Me.Refused("UnlockContainerInstance", request);

        // Lucky holds one entry, so its draw is sure to be the pen. The Gems item turns into 100
        // CC on being granted: it is listed among the items, while the currencies name just the
        // chest's own 7 ZC.
        Assert.Equal([("Gems", null), ("Pen", null)], opened.GrantedItems.Select(item => (item.ItemId, item.BundleParent)));
        Assert.Equal(["ZC"], opened.VirtualCurrency.Keys);
        Assert.Equal((1007, 120, "Pen"), (Me.Coins, Me.Gems, Me.Items.Single().ItemId));
    }

    [Fact]
    public void ARewardThatOverfillsItsStorageWaitsInTheMailbox()
    {
        var granted = Me.Read(player => player.Reward().AddItem("MaleLion", 2).AddItem("Pen").Claimed.rewardedItemsList);
        // A lion takes 2 of the 3 places for animals, so the second one would need 4 and goes to
        // the mailbox. The pen has no Animals tag and does not count.
        Assert.Equal([false, true, false], granted.Select(item => Fresh(item).HasAttribute("mailBox")));
        Assert.False(Me.Read(player => player.Storage.HasRoomFor("MaleLion")));

        // The Barn is the building that the storage config names, and its Level raises the room
        // there is.
        Me.Call("UpdateUserInventoryItemCustomData",
            new { PlayerId = Me.Id, Me.Give("Barn").ItemInstanceId, Data = new { Level = "2" } });
        Assert.True(Me.Read(player => player.Storage.HasRoomFor("MaleLion")));
    }

    [Fact]
    public void AShiftIsChargedByTheHourAndABusyKeeperCostsExtra()
    {
        var keeper = Me.Give("Keeper");
        object Shift(bool forced, int multiplier) =>
            new { request = WireJson.Write(new { sId = keeper.ItemInstanceId, fs = forced, cm = multiplier, hr = 1.5 }) };

        // The charge is 50 coins times cm, 150 here; the half hour in hr adds nothing to it. The
        // forced shift then costs 50 coins and the extra 5 gems. A negative cm is refused even
        // when forced, as it would pay the player.
        var result = Me.Call<ScheduleStaffResult>("scheduleStaff", Shift(false, 3));
        Me.Refused("scheduleStaff", Shift(false, 1));
        Me.Refused("scheduleStaff", Shift(true, -1));
        Me.Call("scheduleStaff", Shift(true, 1));

        Assert.Equal(("2", "03/04/2030 12:00:00", 850), (result.State, result.StartDate, result.ModifiedCurrencyResult!["ZC"]));
        Assert.Equal((800, 15, 1.5f), (Me.Coins, Me.Gems, Fresh(keeper).GetAttribute("StaffScheduledTime", 0f)));
    }

    [Fact]
    public void StatisticsAddUpExceptTheVisitorCountWhichKeepsItsHighest()
    {
        StatisticValue Update(string name, int value) => Me.Call<StatisticsResult>(
            "UpdatePlayerStatistics",
            new { PlayerId = Me.Id, Stats = WireJson.Write(new[] { new StatisticValue(name, value) }) })
            .Statistics![0];

        Assert.Equal([60, 120], new[] { 60, 60 }.Select(points => Update("ZuvER", points).Value));
        Assert.Equal([5, 6, 6], new[] { 5, 6, 2 }.Select(total => Update("TotalVisitors", total).Value));
        // The 120 points lie between the rank steps at 100 and 300.
        Assert.Equal(2, Me.Read(player => player.Rank));
    }
}
