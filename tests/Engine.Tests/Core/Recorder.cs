/*
 * Turns engine callbacks and messages into entries of the form "name step". All recorders share
 * one list, so the entries show how the steps of several objects interleave.
 */
namespace WildQuarters.Engine.Tests.Core;

/// <summary>Writes each step it takes into a list shared with the test.</summary>
internal sealed class Recorder : Component
{
    public static List<string> Steps { get; } = [];

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The Hear overloads and Fail are called by name through messages and delayed calls, so a
    /// rename must be matched in the tests' strings.
    /// </summary>
    private void Hear() => Note("nothing");

    private void Hear(string text) => Note($"text {text}");

    private void Hear(float number) => Note($"number {number}");

    private void Fail() => throw new InvalidOperationException("on purpose");

    private void Note(string step) => Steps.Add($"{Name} {step}");
}
