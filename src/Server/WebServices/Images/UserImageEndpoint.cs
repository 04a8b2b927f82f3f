/*
 * Builds the address of a stored picture and answers requests for it. ImageOperations puts what
 * AddressOf returns into a picture's description, and Map's route takes the same parts back out,
 * so the two patterns must change together. ServeAsync then looks the picture up without any
 * token.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace WildQuarters.Server;

/// <summary>Serves the players' pictures at addresses whose first part changes with every save.</summary>
internal static class UserImageEndpoint
{
    private const string Folder = "UserImages";

    public static string AddressOf(Uri server, string stamp, string owner, string type, int slot) =>
        new Uri(server, $"{stamp}/{Folder}/{owner}/{type}/{slot}.png").ToString();

    public static void Map(WebApplication app, GameServer server) =>
        app.MapGet($"/{{stamp}}/{Folder}/{{owner}}/{{type}}/{{slot:int}}.png", http => ServeAsync(http, server));

    private static async Task ServeAsync(HttpContext http, GameServer server)
    {
        string stamp = Route(http, "stamp"), owner = Route(http, "owner"), type = Route(http, "type");
        // ImageTypes.Of lets no negative slot be saved, so -1 finds no row.
        int slot = int.TryParse(Route(http, "slot"), out int number) ? number : -1;
        // The stamp must match too: once a save has replaced it, the old address answers 404.
        byte[]? png = server.Transact(call => call.Db.Scalar<byte[]>(
            $"SELECT png FROM web_images WHERE user_id = {owner} AND image_type = {type} AND slot = {slot} AND stamp = {stamp}"));
        if (png == null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType = "image/png";
        await http.Response.Body.WriteAsync(png);
    }

    private static string Route(HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";
}
