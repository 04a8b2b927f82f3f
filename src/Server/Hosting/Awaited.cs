namespace WildQuarters.Server;

/// <summary>The result of an operation's task, whichever type of work it carries.</summary>
internal static class Awaited
{
    public static async Task<object?> Result(Task task)
    {
        await task;
        return task.GetType().GetProperty(nameof(Task<object>.Result))!.GetValue(task);
    }
}
