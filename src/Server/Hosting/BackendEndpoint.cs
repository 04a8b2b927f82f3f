using System.Buffers;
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
        .Select(found => new Operation(found.Method, found.Method.GetParameters()[1].ParameterType, found.Mark.Anonymous,
            ReadsAhead: found.Method.GetParameters()[0].ParameterType == typeof(Arrival)))
        .ToDictionary(operation => BackendRoute.OperationOf(operation.RequestType));

    public static void Map(IEndpointRouteBuilder routes, GameServer server) =>
        routes.MapPost(BackendRoute.Path + "{operation}", http => Serve(http, server));

    private static async Task Serve(HttpContext http, GameServer server)
    {
        string name = (string)http.Request.RouteValues["operation"]!;
        string? answer;
        byte[]? written = null;
        int length = 0;
        try
        {
            var operation = mOperations.GetValueOrDefault(name)
                ?? throw new Refusal(BackendErrorCode.NoSuchOperation, "There is no such operation.");
            string ticket = http.Request.Headers[BackendRoute.TicketHeader].ToString();
            // The whole body is read before any turn is taken, so that one sent slowly holds up no one but its sender.
            using var body = await RequestBody.ReadAsync(http, server);
            using var turn = await server.Lanes.EnterAsync(ticket, SenderOf(http), http.RequestAborted);
            Func<Call, object?> work = await PrepareAsync(body.Bytes, operation, new Arrival(server, SenderOf(http)) { Ticket = ticket });
            answer = server.Transact((Operation: operation, Work: work, http.Request.Headers), static (call, request) =>
                Answer(call, request.Operation, request.Work, request.Headers));
            if (answer == null)
            {
                // Written on this thread inside the transaction; the reply may go out from another.
                var json = WrittenAnswer.Kept.Json;
                written = ArrayPool<byte>.Shared.Rent(json.Length);
                json.CopyTo(written);
                length = json.Length;
            }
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
        if (written == null)
        {
            await http.Response.WriteAsync(answer!);
            return;
        }

        try
        {
            await http.Response.Body.WriteAsync(written.AsMemory(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(written);
        }
    }

    private static string SenderOf(HttpContext http) => SenderNames.Of(http.Connection.RemoteIpAddress);

    /// <summary>
    /// Read and checked once the request has its turn; an operation that reads ahead reads it there too, its parameters
    /// from where they lie in the buffer, and one that must wait for something on the way, as a password's hashing waits
    /// for its sender's turn, is awaited without holding a thread.
    /// </summary>
    private static async Task<Func<Call, object?>> PrepareAsync(ReadOnlyMemory<byte> body, Operation operation, Arrival arrival)
    {
        if (!operation.ReadsAhead)
        {
            object request = ReadRequest(body.Span, operation.RequestType, RequestJson.Options);
            return call => operation.Method.Run(call, request);
        }

        object prepared;
        using (LentValues.Over(body))
        {
            prepared = operation.Method.Run(arrival, ReadRequest(body.Span, operation.RequestType, LentValues.Options))!;
        }

        return prepared is Task waited ? (Func<Call, object?>)(await Awaited.Result(waited))! : (Func<Call, object?>)prepared;
    }

    private static object ReadRequest(ReadOnlySpan<byte> body, Type type, JsonSerializerOptions options)
    {
        SentJson.Check(body);
        try
        {
            return JsonSerializer.Deserialize(body, type, options) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new Refusal(BackendErrorCode.BadRequest, $"The request is malformed at {error.Path ?? "$"}.");
        }
    }

    /// <summary>The earlier answer of a repeated request, or null when the answer is written out on this thread.</summary>
    private static string? Answer(Call call, Operation operation, Func<Call, object?> work, IHeaderDictionary headers)
    {
        if (operation.Anonymous)
        {
            Run((call, work));
            return null;
        }

        call.Ticket = headers[BackendRoute.TicketHeader].ToString();
        call.Player = Sessions.PlayerOf(call, call.Ticket);
        return AnsweredRequests.Once(call, headers[BackendRoute.RequestIdHeader].ToString(), (call, work), Run);
    }

    /// <summary>Handed its call and work, so that no closure is made of them for every request.</summary>
    private static WrittenAnswer Run((Call Call, Func<Call, object?> Work) request) =>
        WrittenAnswer.Of(request.Work(request.Call) ?? new EmptyResult());

    private static BackendErrorCode ErrorCodeOf(Refusal refusal) =>
        Enum.IsDefined((BackendErrorCode)refusal.Code) ? (BackendErrorCode)refusal.Code : BackendErrorCode.Refused;

    /// <summary>An operation that reads ahead takes the <see cref="Arrival"/> and returns the work for the turn, or a task of it.</summary>
    private sealed record Operation(MethodInfo Method, Type RequestType, bool Anonymous, bool ReadsAhead);
}
