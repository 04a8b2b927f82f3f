using System.Text.Json.Serialization;
using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The answer with the rewards granted at a developer's wish.</summary>
public sealed class DebugAddRewardResponse : CodedResponse<List<ResponseDatum>>
{
    /// <summary>The rewards granted; what arrives under "responseData".</summary>
    [JsonIgnore]
    public List<ResponseDatum>? _ResponseData => responseData;
}
