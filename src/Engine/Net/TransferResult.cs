namespace WildQuarters.Engine.Net;

/// <summary>How a transfer ended. The status is 0 when nothing answered.</summary>
internal sealed record TransferResult(int StatusCode, byte[]? Bytes, string? Error)
{
    public static TransferResult Found(byte[] bytes) => new(200, bytes, null);

    public static TransferResult Unanswered(string error) => new(0, null, error);
}
