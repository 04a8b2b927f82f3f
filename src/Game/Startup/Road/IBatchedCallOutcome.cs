using System.Text.Json.Nodes;

namespace ZUVoriv.PlayFabServices;

/// <summary>How one call of a batch went, read with or without what it answered.</summary>
internal interface IBatchedCallOutcome
{
    int Index { get; }

    string? Error { get; }

    JsonNode? Answer { get; }
}
