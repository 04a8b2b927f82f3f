using System.Buffers;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace WildQuarters.Server;

/// <summary>Answers the backend's operations over HTTP, each in a transaction of its own.</summary>
internal static class BackendEndpoint
{
    /// <summary>What a body's buffer starts at, when the request does not say its length, and the most it starts at.</summary>
    private const int FirstRead = 4096;
    private const int MostFirstRead = 1 << 20;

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
            using var turn = await server.Lanes.EnterAsync(
                http.Request.Headers[BackendRoute.TicketHeader].ToString(), SenderOf(http), http.RequestAborted);
            Func<Call, object?> work = await ReadAsync(http.Request, operation, new Arrival(server, SenderOf(http)));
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
    /// Read and checked before the request takes the database's turn, from a borrowed buffer; an operation that reads
    /// ahead reads it there too, its parameters from where they lie in the buffer.
    /// </summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<Func<Call, object?>> ReadAsync(HttpRequest request, Operation operation, Arrival arrival)
    {
        byte[] body = ArrayPool<byte>.Shared.Rent((int)Math.Clamp(request.ContentLength ?? 0, FirstRead, MostFirstRead));
        try
        {
            int length = 0;
            int read;
            while ((read = await ReadAsync(request, body.AsMemory(length))) > 0)
            {
                length += read;
                if (length == body.Length)
                {
                    byte[] larger = ArrayPool<byte>.Shared.Rent(body.Length * 2);
                    body.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(body);
                    body = larger;
                }
            }

            if (!operation.ReadsAhead)
            {
                return operation.Prepare(arrival, ReadRequest(body.AsSpan(0, length), operation.RequestType, RequestJson.Options));
            }

            using (LentValues.Over(body.AsMemory(0, length)))
            {
                return operation.Prepare(arrival, ReadRequest(body.AsSpan(0, length), operation.RequestType, LentValues.Options));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    /// <summary>Its task is pooled, as a body's read waits for its bytes now and then.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<int> ReadAsync(HttpRequest request, Memory<byte> into)
    {
        try
        {
            return await request.Body.ReadAsync(into);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(BackendErrorCode.RequestTooLarge, "The request is too large.");
        }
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

    /// <summary>An operation that reads ahead takes the <see cref="Arrival"/> and returns the work for the turn.</summary>
    private sealed record Operation(MethodInfo Method, Type RequestType, bool Anonymous, bool ReadsAhead)
    {
        public Func<Call, object?> Prepare(Arrival arrival, object request) => ReadsAhead
            ? (Func<Call, object?>)Method.Run(arrival, request)!
            : call => Method.Run(call, request);
    }
}
