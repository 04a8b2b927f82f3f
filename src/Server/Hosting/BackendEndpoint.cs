using System.Reflection;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace WildQuarters.Server;

/// <summary>Answers the backend's operations over HTTP, each in a transaction of its own.</summary>
internal static class BackendEndpoint
{
    private static readonly Dictionary<string, Operation> mOperations = MarkedMethods.With<OperationAttribute>()
        .Select(found => new Operation(found.Method, found.Method.GetParameters()[1].ParameterType, found.Mark.Anonymous))
        .ToDictionary(operation => BackendRoute.OperationOf(operation.RequestType));

    public static void Map(IEndpointRouteBuilder routes, GameServer server) =>
        routes.MapPost(BackendRoute.Path + "{operation}", http => Serve(http, server));

    private static async Task Serve(HttpContext http, GameServer server)
    {
        string name = (string)http.Request.RouteValues["operation"]!;
        string answer;
        try
        {
            var operation = mOperations.GetValueOrDefault(name)
                ?? throw new Refusal(BackendErrorCode.NoSuchOperation, "There is no such operation.");
            object request = await ReadRequest(http.Request, operation.RequestType);
            answer = server.Transact(call => Answer(call, operation, request, http.Request.Headers));
        }
        catch (Refusal refusal)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            answer = WireJson.Write(new BackendError(ErrorCodeOf(refusal), refusal.Message, name));
        }
        catch (Exception fault) when (fault is not (OperationCanceledException or IOException))
        {
            server.Options.LogError($"The server failed to answer {name}: {fault}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            answer = WireJson.Write(
                new BackendError(BackendErrorCode.Unexpected, "Something went wrong at the zoo office.", name));
        }

        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(answer);
    }

    private static async Task<object> ReadRequest(HttpRequest request, Type type)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync(request.Body, type, RequestJson.Options) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new Refusal(BackendErrorCode.BadRequest, $"The request is malformed at {error.Path ?? "$"}.");
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(BackendErrorCode.RequestTooLarge, "The request is too large.");
        }
    }

    private static string Answer(Call call, Operation operation, object request, IHeaderDictionary headers)
    {
        string Run() => WireJson.Write(operation.Method.Run(call, request) ?? new EmptyResult());

        if (operation.Anonymous)
        {
            return Run();
        }

        call.Player = Sessions.PlayerOf(call, headers[BackendRoute.TicketHeader].ToString());
        return AnsweredRequests.Once(call, headers[BackendRoute.RequestIdHeader].ToString(), Run);
    }

    private static BackendErrorCode ErrorCodeOf(Refusal refusal) =>
        Enum.IsDefined((BackendErrorCode)refusal.Code) ? (BackendErrorCode)refusal.Code : BackendErrorCode.Refused;

    private sealed record Operation(MethodInfo Method, Type RequestType, bool Anonymous);
}
