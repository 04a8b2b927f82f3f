/*
 * Supplies built-in players from plans in the game data. All looks each one up by the plan's id
 * and creates it, with its name, points and furnished zoo, when it is missing; Welcome and
 * KeepRelocating go through All, so the players exist before they befriend anyone or contribute.
 * Place fills a zoo recursively, sharing one list of room records that MoveIn saves at the end.
 */
using System.Numerics;

namespace WildQuarters.Server;

/// <summary>The built-in players, so that nobody is without a zoo to visit. They move in when they are first needed.</summary>
internal static class Neighbours
{
    private const string WelcomeKey = "neighbours";

    public static List<Player> All(Call call) => PlansOf(call).ConvertAll(plan => call.FindPlayer(plan.Id) ?? MoveIn(call, plan));

    public static bool Includes(Call call, Player player) => Includes(call, player.Id);

    /// <summary>
    /// Asks the plans and not the database, so it answers for a neighbour who has not moved in yet
    /// and creates nobody.
    /// </summary>
    public static bool Includes(Call call, string playerId) => PlansOf(call).Exists(plan => plan.Id == playerId);

    /// <summary>Once for each player: the default friend befriends them, with a gift of food.</summary>
    public static void Welcome(Call call)
    {
        string? friendId = call.Title.Texts.GetValueOrDefault("DefaultFriend");
        // The flag is tested first, so a greeted player costs no look-up of the neighbours. When
        // the configured id is absent or matches no neighbour, the flag stays unset and the next
        // call tries again.
        if (!call.Player.Load<Greeting>(WelcomeKey).IsDone && All(call).Find(each => each.Id == friendId) is { } friend)
        {
            call.Player.Save(WelcomeKey, new Greeting { IsDone = true });
            Friendships.SetBoth(call, call.Player, friend, Relation.Friend);
            Favours.PostFood(call, friend, call.Player);
        }
    }

    /// <summary>Each week that anyone looks at the boards, every neighbour relocates its usual animals.</summary>
    public static void KeepRelocating(Call call, DateTime weekStart)
    {
        List<Player> neighbours = All(call);
        // One contribution since the week began is enough to skip a neighbour, so repeated calls
        // in a week add nothing twice. A plan without relocations leaves no such mark and is
        // simply passed over again.
        foreach (Plan plan in PlansOf(call).Where(plan => !HasRelocatedSince(call, plan.Id, weekStart)))
        {
            // The lookup cannot miss, because All returns a player for each plan.
            Player neighbour = neighbours.Find(each => each.Id == plan.Id)!;
            foreach ((string species, int count) in plan.Relocations ?? [])
            {
                Contribution.Add(call, neighbour, UserMissionDetails.Relocated, species, count);
            }
        }
    }

    private static bool HasRelocatedSince(Call call, string id, DateTime since) => call.Db.Scalar<int>(
        $"""
        SELECT count(*) FROM contributions
        WHERE player_id = {id} AND kind = {UserMissionDetails.Relocated} AND made >= {since}
        """) > 0;

    private static List<Plan> PlansOf(Call call) => call.Data.Get<List<Plan>>(nameof(Neighbours));

    private static Player MoveIn(Call call, Plan plan)
    {
        Player neighbour = NewPlayers.Create(call, plan.Id);
        neighbour.Account.SetBuiltInName(plan.Name);
        neighbour.Account.SetAvatar(plan.Picture);
        neighbour.Statistics.Add(RankType.ZuvER, plan.Points);
        Bulletins.Post(call, neighbour, BulletinType.EXPANDED_ZOO);
        List<RoomRecord> room = [];
        // Top-level things have no parent, so their positions are on the map itself.
        plan.Zoo.ForEach(thing => Place(call, neighbour, thing, room, parentId: null));
        neighbour.Rooms.Save(UserDataKeys.RoomPrefix + plan.Room, room);
        return neighbour;
    }

    /// <summary>
    /// Places one thing, then what it holds, to any depth. At needs two numbers: [3, 5] becomes x
    /// 3, height 0, z 5.
    /// </summary>
    private static void Place(Call call, Player owner, Thing thing, List<RoomRecord> room, int? parentId)
    {
        ItemInstance item = owner.Inventory.Grant(thing.Item)[0];
        if (thing.State != null)
        {
            item.SetUserItemState(new UserItemState { Name = thing.State, StateChangeDate = call.Now });
        }

        ItemStates.Begin(call, item, alreadyBuilt: true);
        // Written after Begin, so that the plan's values are the ones that stay for their keys.
        foreach (var (key, value) in thing.Data ?? [])
        {
            item.CustomData[key] = value;
        }

        RoomRecord record = owner.Rooms.Place(item, room);
        (record.ParentId, record.Position) = (parentId, new Vector3(thing.At[0], 0, thing.At[1]));
        // The holder's record has to be made first, since its Id becomes the ParentId of the
        // things it holds.
        thing.Holds?.ForEach(held => Place(call, owner, held, room, record.Id));
    }

    private sealed record Plan(
        string Id, string Name, string Picture, int Points, string Room, List<Thing> Zoo, Dictionary<string, int>? Relocations);

    /// <summary>An item at an x and z of the map, or of the thing that holds it.</summary>
    private sealed record Thing(string Item, float[] At, string? State, Dictionary<string, string>? Data, List<Thing>? Holds);

    private sealed class Greeting
    {
        public bool IsDone { get; set; }
    }
}
