/*
 * Maps two GET routes that both read from one WebFolder over the content folder. A content request
 * is tried first as a list from ContentLists, which goes out as XML, and then as a file. A
 * configuration request picks a template and has ProductConfiguration fill it in with the address
 * that the request came to. Whatever is not found ends in the same 404 answer.
 */
using System.Xml.Linq;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace WildQuarters.Server;

/// <summary>Serves the compiled content under "content/", and the product configuration under "config/".</summary>
internal static class ContentEndpoint
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static void Map(WebApplication app, GameServer server)
    {
        var folder = new WebFolder(server.Options.ContentFolder);
        app.MapGet("/content/{**path}", http => ServeContentAsync(http, folder));
        // The version must be present for the route to match, but the handler does not read it:
        // all versions get the same template.
        app.MapGet(
            "/config/{environment}/Android/{version}/{file}", http => ServeConfigurationAsync(http, folder, server.Options));
    }

    private static Task ServeContentAsync(HttpContext http, WebFolder folder)
    {
        // The game may add the size at which it wants a picture; it gets the picture as it is.
        string path = Route(http, "path").Split(';')[0];
        // Comes before the file lookup, so a path that yields a list is answered with it even if a
        // file has that name.
        if (ContentLists.Find(path, folder) is { } list)
        {
            return WriteAsync(http, list);
        }

        if (folder.Find(path) is not { } file)
        {
            return NotFoundAsync(http);
        }

        // An extension that the provider does not know is sent as plain binary data.
        http.Response.ContentType = ContentTypes.TryGetContentType(path, out string? type) ? type : "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName);
    }

    private static Task ServeConfigurationAsync(HttpContext http, WebFolder folder, ServerOptions options)
    {
        string environment = Route(http, "environment");
        // The environment is checked against the known ones first, so an unknown one gets a 404
        // without a search for the template.
        if (!ProductConfiguration.Environments.Contains(environment)
            || folder.Find("config/" + Route(http, "file")) is not { } template)
        {
            return NotFoundAsync(http);
        }

        // Built from the request's own scheme and host, so the configuration names the address by
        // which the game reached the server.
        string server = $"{SchemeOf(http.Request)}://{http.Request.Host}";
        return http.Response.WriteAsync(ProductConfiguration.Build(template, server, environment, options.Settings));
    }

    /// <summary>Behind a proxy that ends TLS, the game must still be sent to the secure address.</summary>
    private static string SchemeOf(HttpRequest request) =>
        request.Headers["X-Forwarded-Proto"] == "https" ? "https" : request.Scheme;

    /// <summary>
    /// A missing value becomes an empty string, as for the catch-all path when nothing follows
    /// "/content/".
    /// </summary>
    private static string Route(HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";

    private static Task WriteAsync(HttpContext http, XElement xml)
    {
        http.Response.ContentType = "text/xml; charset=utf-8";
        return http.Response.WriteAsync(xml.ToString());
    }

    private static Task NotFoundAsync(HttpContext http)
    {
        // Set before the body is written, since the status can no longer change once the response
        // has started.
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return http.Response.WriteAsync("There is no such file.");
    }
}
