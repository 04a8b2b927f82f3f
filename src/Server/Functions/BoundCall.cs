namespace WildQuarters.Server;

/// <summary>
/// A function with its arguments read on arrival, to run in the turn; or what reading it was refused with, which is its
/// answer, or, for a call that cannot be made at all, thrown when it runs. One object for each call of a batch.
/// </summary>
internal sealed class BoundCall
{
    private readonly ServerFunction? mFunction;
    private readonly string? mCaller;
    private readonly object?[]? mArguments;
    private readonly Refusal? mAnswer;
    private readonly (BackendErrorCode? Code, string Message)? mThrown;

    private BoundCall(
        ServerFunction? function, string? caller, object?[]? arguments, Refusal? answer,
        (BackendErrorCode? Code, string Message)? thrown)
    {
        mFunction = function;
        mCaller = caller;
        mArguments = arguments;
        mAnswer = answer;
        mThrown = thrown;
    }

    public static BoundCall Of(ServerFunction function, string? caller, object?[] arguments) =>
        new(function, caller, arguments, null, null);

    /// <summary>Answers with the refusal, as the function's own answer.</summary>
    public static BoundCall Answering(ServerFunction function, Refusal refusal) => new(function, null, null, refusal, null);

    /// <summary>Throws a refusal when it runs, made then.</summary>
    public static BoundCall Refused(string message, BackendErrorCode? code = null) =>
        new(null, null, null, null, (code, message));

    public FunctionReply Run(Call call)
    {
        if (mThrown is var (code, message))
        {
            throw code is { } coded ? new Refusal(coded, message) : new Refusal(message);
        }

        return mAnswer != null ? mFunction!.Answer(mAnswer) : mFunction!.Run(call, mCaller, mArguments!);
    }
}
