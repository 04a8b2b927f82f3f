namespace WildQuarters.Server;

/// <summary>The items that a player owns. What it hands out are copies: change one, then <see cref="Save"/> it.</summary>
public sealed class PlayerInventory(Call call, Player player)
{
    // Every item of the zoo is saved through these twice a minute.
    private const string RecordOf = "SELECT record FROM items WHERE player_id = {0} AND id = {1}";
    private const string Rewrite = "UPDATE items SET record = {0} WHERE player_id = {1} AND id = {2}";

    [ThreadStatic]
    private static ReusedStatement? tRecordOf;

    [ThreadStatic]
    private static ReusedStatement? tRewrite;

    /// <summary>In the order in which they were granted.</summary>
    public List<ItemInstance> All() =>
        call.Db.Column<ItemInstance>($"SELECT record FROM items WHERE player_id = {player.Id} ORDER BY rowid");

    public List<ItemInstance> OfItem(string itemId) =>
        call.Db.Column<ItemInstance>(
            $"SELECT record FROM items WHERE player_id = {player.Id} AND item_id = {itemId} ORDER BY rowid");

    /// <summary>
    /// Those whose record holds the text somewhere, in the order of <see cref="All"/>: a key of their custom data, say,
    /// without reading every record of a full zoo.
    /// </summary>
    public List<ItemInstance> Mentioning(string text) =>
        call.Db.Column<ItemInstance>(
            $"SELECT record FROM items WHERE player_id = {player.Id} AND instr(record, {text}) > 0 ORDER BY rowid");

    public List<ItemInstance> Tagged(string tag) =>
        All().FindAll(item => call.Catalogue.Find(item.ItemId)?.HasCategory(tag) == true);

    public ItemInstance? Find(string? instanceId) =>
        call.Db.Record<ItemInstance>($"SELECT record FROM items WHERE player_id = {player.Id} AND id = {instanceId}");

    /// <summary>Refuses an item that is not this player's.</summary>
    public ItemInstance Get(string? instanceId) => Find(instanceId) ?? throw new Refusal("You don't have that item.");

    /// <summary>
    /// The item's record taken into the thread's kept edit of its custom data; null when the player has no such item, or
    /// when this build's items cannot be edited so (then <see cref="Get"/> and <see cref="Save(ItemInstance)"/> do).
    /// </summary>
    internal CustomDataEdit? Edit(string? instanceId) =>
        CustomDataEdit.Kept() is { } edit
            && call.Db.Read((tRecordOf ??= new(RecordOf, 2)).With(player.Id, instanceId), edit)
            ? edit
            : null;

    /// <summary>Stores the edited record, written out now.</summary>
    internal void Save(CustomDataEdit edit, string? instanceId)
    {
        edit.Write();
        call.Db.Change((tRewrite ??= new(Rewrite, 3)).With(edit, player.Id, edit.IdAs(instanceId)));
    }

    /// <summary>Stores the item as it is now, its <see cref="ItemInstance.CustomData"/> included.</summary>
    public void Save(ItemInstance item) =>
        call.Db.Change($"UPDATE items SET record = {item} WHERE player_id = {player.Id} AND id = {item.ItemInstanceId}");

    public void Remove(ItemInstance item) =>
        call.Db.Execute($"DELETE FROM items WHERE player_id = {player.Id} AND id = {item.ItemInstanceId}");

    /// <summary>
    /// Grants one of a catalogue item and returns it, first. A pack is not kept: its currencies are credited, and its items
    /// are granted and follow it in the list.
    /// </summary>
    public List<ItemInstance> Grant(string itemId, string? parentId = null)
    {
        var kind = call.Catalogue.Get(itemId);
        var item = new ItemInstance
        {
            ItemInstanceId = Secrets.NewId(),
            ItemId = kind.ItemId,
            CatalogVersion = kind.CatalogVersion,
            DisplayName = kind.DisplayName,
            ItemClass = kind.ItemClass,
            CustomData = call.Catalogue.InitialDataOf(itemId),
            BundleParent = parentId,
            RemainingUses = kind.Consumable?.UsageCount,
            PurchaseDate = call.Now,
        };
        if (kind.Bundle == null)
        {
            call.Db.Execute($"INSERT INTO items VALUES ({item.ItemInstanceId}, {player.Id}, {item.ItemId}, {item})");
            return [item];
        }

        var contents = GrantContents(kind.Bundle, item.ItemInstanceId);
        item.BundleContents = contents.ConvertAll(content => content.ItemInstanceId);
        return [item, .. contents];
    }

    /// <summary>Credits the currencies, draws once from each table, and returns all the items granted.</summary>
    public List<ItemInstance> GrantContents(ItemContents contents, string? parentId)
    {
        foreach (var (code, amount) in contents.Currencies)
        {
            player.Wallet.Add(code, amount);
        }

        var drawn = contents.Tables.Select(table => call.Catalogue.Draw(table, call.Random));
        return [.. contents.Items.Concat(drawn).SelectMany(itemId => Grant(itemId, parentId))];
    }
}
