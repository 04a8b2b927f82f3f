/*
 * Keeps notifications as database rows until the player's game asks for them. Register stores a
 * row for the caller's device, Send and Register both add messages through Queue, and Collect
 * hands the caller's messages over and deletes them. Queue draws on push_devices, so registration
 * has to come before any message can be kept.
 */
namespace WildQuarters.Server;

/// <summary>Stands in for a push service: notifications wait here until the player's game collects them.</summary>
internal static class Notifications
{
    private const string Sender = "WildQuarters";
    private const int MaxTextLength = 256;

    /// <summary>Nothing is kept for a player who has registered no device.</summary>
    public static void Send(Call call, Player player, string type) => Queue(call, player, new()
    {
        [PushNotificationDataKeys.NOTIFICATION_TYPE] = type,
        [PushNotificationDataKeys.NOTIFICATION_SENT_TIME] = AttributeText.Write(call.Now),
    });

    [Operation]
    private static void Register(Call call, PushRegistrationRequest request)
    {
        Refusal.Unless(request.Platform.Length + (request.Confirmation?.Length ?? 0) <= MaxTextLength, "That is too long.");
        call.Db.Execute(
            $"REPLACE INTO push_devices VALUES ({call.Player.Id}, {request.Platform}, {Secrets.Hash(request.Token)})");
        // This has to follow the REPLACE above: Queue finds the player through that row, so even a
        // first registration gets its confirmation.
        if (request.Confirmation != null)
        {
            Queue(call, call.Player, new() { ["message"] = request.Confirmation });
        }
    }

    [Operation]
    private static NotificationsResult Collect(Call call, NotificationsRequest _)
    {
        var messages = call.Db.Query(
            $"SELECT id, data FROM notifications WHERE player_id = {call.Player.Id} ORDER BY id",
            row => new PushMessage(Sender, row.Text(0), row.Get<Dictionary<string, string>>(1)));
        // Deletes by the same condition as the read above, so a collected message is not handed
        // out again.
        call.Db.Execute($"DELETE FROM notifications WHERE player_id = {call.Player.Id}");
        return new NotificationsResult(messages);
    }

    /// <summary>
    /// INSERT with SELECT writes one message for each matching device row, and none when there is
    /// no match.
    /// </summary>
    private static void Queue(Call call, Player player, Dictionary<string, string> data) => call.Db.Execute(
        $"INSERT INTO notifications (player_id, data) SELECT player_id, {data} FROM push_devices WHERE player_id = {player.Id}");
}
