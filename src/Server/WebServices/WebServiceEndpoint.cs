using System.Reflection;
using System.Xml.Linq;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace WildQuarters.Server;

/// <summary>Answers the web services' forms: checks key and signature, and runs each as one transaction.</summary>
internal static class WebServiceEndpoint
{
    public static void Map(WebApplication app, GameServer server)
    {
        foreach ((MethodInfo method, WebOperationAttribute operation) in MarkedMethods.With<WebOperationAttribute>())
        {
            app.MapPost(operation.Path, http => AnswerAsync(http, server, method, operation));
        }

        // The game's way of asking whether the server is there.
        app.MapGet(WebServicePaths.Content.TrimEnd('/'), http => http.Response.WriteAsync("Wild Quarters"));
    }

    private static async Task AnswerAsync(
        HttpContext http, GameServer server, MethodInfo method, WebOperationAttribute operation)
    {
        try
        {
            Refusal.Unless(http.Request.HasFormContentType, "A form was expected.");
            string secret = server.Options.Settings.GetValueOrDefault(SettingNames.ProductSecret, "");
            WebForm form = WebForm.Read(await ReadFormAsync(http, server), secret);
            string sender = SenderNames.Of(http.Connection.RemoteIpAddress);
            using var turn = await server.Lanes.EnterAsync(form.Optional(operation.TokenField), sender, http.RequestAborted);
            Func<WebCall, XElement?> work = await PrepareAsync(method, new Arrival(server, sender), form);
            string answer = server.Transact(call => Run(new WebCall(call, form, operation.TokenField), work, operation));
            http.Response.ContentType = "text/xml; charset=utf-8";
            await http.Response.WriteAsync(answer);
        }
        catch (Refusal refusal)
        {
            int status = (BackendErrorCode)refusal.Code switch
            {
                BackendErrorCode.NotLoggedIn => StatusCodes.Status401Unauthorized,
                BackendErrorCode.RequestTooLarge => StatusCodes.Status413PayloadTooLarge,
                _ => StatusCodes.Status400BadRequest,
            };
            await FailAsync(http, status, refusal.Message);
        }
        catch (Exception error) when (error is BadHttpRequestException or InvalidDataException)
        {
            int status = (error as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            await FailAsync(http, status, "The form could not be read.");
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            server.Options.LogError($"{operation.Path} failed: {error}");
            await FailAsync(http, StatusCodes.Status500InternalServerError, "The server could not answer.");
        }
    }

    /// <summary>
    /// The whole form, read before the request takes any turn, as the backend's bodies are, within the same size limit
    /// and deadline: a form that comes slowly keeps only its own connection waiting.
    /// </summary>
    private static async Task<IFormCollection> ReadFormAsync(HttpContext http, GameServer server)
    {
        using var body = await RequestBody.ReadAsync(http, server);
        http.Request.Body = body.AsStream();
        return await http.Request.ReadFormAsync();
    }

    /// <summary>
    /// An operation whose first parameter is an <see cref="Arrival"/> takes the form on arrival, does there what is slow
    /// and needs no database, and returns the work for the turn, or a task of it when it waits for something on the way.
    /// </summary>
    private static async Task<Func<WebCall, XElement?>> PrepareAsync(MethodInfo method, Arrival arrival, WebForm form)
    {
        if (method.GetParameters()[0].ParameterType != typeof(Arrival))
        {
            return call => (XElement?)method.Run(call);
        }

        object prepared = method.Run(arrival, form)!;
        return (Func<WebCall, XElement?>)(prepared is Task waited ? await Awaited.Result(waited) : prepared)!;
    }

    private static string Run(WebCall call, Func<WebCall, XElement?> work, WebOperationAttribute operation)
    {
        Refusal.Unless(operation.AnyApiKey || call.HasValidApiKey, "The api key is wrong.", BackendErrorCode.NotLoggedIn);
        return operation.Signed == null ? Answer() : SignedCalls.RunOnce(call, operation, Answer);

        string Answer() => work(call)?.ToString(SaveOptions.DisableFormatting) ?? "";
    }

    private static Task FailAsync(HttpContext http, int status, string message)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(message);
    }
}
