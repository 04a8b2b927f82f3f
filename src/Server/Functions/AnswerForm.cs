namespace WildQuarters.Server;

/// <summary>How a function's return value, or its refusal, reaches the caller.</summary>
internal enum AnswerForm
{
    /// <summary>The value is the whole result; a refusal is a script error.</summary>
    Plain,

    /// <summary>The value is the member "result"; a refusal is a script error.</summary>
    InResult,

    /// <summary>{responseCode, responseMessage, responseData}: 200 and the value, or the refusal's code.</summary>
    Coded,
}
