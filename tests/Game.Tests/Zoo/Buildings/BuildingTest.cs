using WildQuarters.Game.Tests.Backend;
using WQZoo;
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>Stands the game's own buildings in an empty world, bound to items on a real server.</summary>
public abstract class BuildingTest : BackendTest
{
    private readonly Bundle mBuildings;

    protected BuildingTest()
    {
        mBuildings = LoadGameBundle("data/buildings");
        FTUEController.pStage = FTUEStage.ConstructHabitat;
    }

    protected static void Pass(double minutes) => ServerTime.AddOffsetTime(minutes * 60);

    protected static ZooAttributeModifier Skill(ZooAttributeModifierType type, ZooAttributeValueType valueType, float value) =>
        new() { _Type = type, _ValueType = valueType, _Value = value, pSourceID = "Keeper" };

    /// <summary>An item in its first state, with some custom data.</summary>
    protected ItemInstance Own(string itemId, params (string Key, string Value)[] data)
    {
        var item = Give(itemId);
        if (CatalogManager.GetItem(itemId)!.ItemStates is [var first, ..])
        {
            item.SetUserItemState(new UserItemState { Name = first.Name, StateChangeDate = ServerTime.pCurrentTime });
        }

        item.CustomData[ItemKeys.PositionId] = "1";
        Array.ForEach(data, entry => item.CustomData[entry.Key] = entry.Value);
        return OnServer(player =>
        {
            player.Inventory.Save(item);
            return item;
        });
    }

    /// <summary>Makes the item's building as loading the zoo would, and by default lets the server answer what it asked.</summary>
    protected T Load<T>(ItemInstance item, bool settled = true) where T : RoomObject, IZooObject
    {
        var building = EngineObject.Instantiate(mBuildings.Get<SceneObject>("Pf" + item.ItemId)!).GetComponent<T>()!;
        building.pUserItemPosition = new UserItemPosition { UserItemPositionID = 1 };
        building.pItemInstance = item;
        building.pCatalogItem = CatalogManager.GetItem(item.ItemId);
        building.Init();
        if (settled)
        {
            Settle();
        }

        return building;
    }

    /// <summary>The item as the server holds it.</summary>
    protected ItemInstance Stored(ItemInstance item) => OnServer(player => player.Inventory.Get(item.ItemInstanceId));

    protected int Balance(string currency) => OnServer(player => player.Wallet[currency]);

    /// <summary>Does something while the server cannot change any balance.</summary>
    protected void WithBrokenWallets(Action action)
    {
        Server.Transact(call =>
            call.Db.Execute($"CREATE TRIGGER broken BEFORE INSERT ON balances BEGIN SELECT RAISE(ABORT, 'broken'); END"));
        action();
        Settle();
        Server.Transact(call => call.Db.Execute($"DROP TRIGGER broken"));
        ServerFaults.Clear();
    }

    /// <summary>Sets a balance on the server, unknown to the game.</summary>
    protected void SetBalance(string currency, int amount) => OnServer(player =>
        player.Wallet.Spend(currency, player.Wallet[currency]) + (amount > 0 ? player.Wallet.Add(currency, amount) : 0));
}
