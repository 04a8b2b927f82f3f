/*
 * Keeps one value per named task and derives the overall figure from them. Changes made with
 * forceRecalculate false show in pProgress and pComplete only after a call to Recalculate, which
 * lets a caller batch several updates.
 */
namespace ZUVoriv.Core;

/// <summary>A tally of named tasks, each from 0 to 1, and their mean. Once complete it never changes.</summary>
public sealed class Progress
{
    private readonly OrderedDictionary<string, float> mTasks = [];

    public IReadOnlyDictionary<string, float> pTasks => mTasks;
    public float pProgress { get; private set; }
    public bool pComplete { get; private set; }

    public void AddTask(string name, bool forceRecalculate = true)
    {
        if (pComplete)
        {
            VTDebug.LogError("ERROR: PROGRESS TASK ADD ATTEMPT AFTER COMPLETION!!");
        }
        else if (string.IsNullOrEmpty(name) || !mTasks.TryAdd(name, 0f))
        {
            VTDebug.LogError($"ERROR: PROGRESS TASK ADD: the name \"{name}\" is empty or already taken");
        }
        else if (forceRecalculate)
        {
            Recalculate();
        }
    }

    public void UpdateTask(string name, float progress, bool forceRecalculate = true)
    {
        if (pComplete)
        {
            return;
        }

        // The indexer also adds a name that was not registered, which then counts in the mean.
        mTasks[name] = progress;
        if (forceRecalculate)
        {
            Recalculate();
        }
    }

    public void Recalculate()
    {
        // All is true for an empty tally, which therefore completes at once and never reaches
        // Average, which throws on no values.
        if (pComplete || mTasks.Values.All(value => value == 1f))
        {
            ForceCompletion();
        }
        else
        {
            pProgress = mTasks.Values.Average();
        }
    }

    public void ForceCompletion()
    {
        pProgress = 1f;
        pComplete = true;
    }
}
