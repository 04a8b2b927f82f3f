/*
 * Collects messages as short texts in order of arrival, so a test can compare a whole sequence at
 * once. The handlers are private and found by name, so renaming one would silence it.
 */
using ZUVoriv.Audio;

namespace WildQuarters.Game.Tests.Framework.Resources;

/// <summary>Writes down the messages of sounds, clickable objects and level changes.</summary>
public sealed class MessageRecorder : Component
{
    public List<string> Heard { get; } = [];
    public Action? AtSoundEnd { get; set; }

    /// <summary>
    /// The trigger is written when there is one, otherwise the clip's name, as in "END Roar".
    /// </summary>
    private void OnSnEvent(SoundEvent sound) => Heard.Add($"{sound.mType} {sound.mTrigger ?? sound.mClip?.Name}");

    /// <summary>
    /// Adds nothing to Heard; it only runs the action a test may have set.
    /// </summary>
    private void OnSnEnd(SoundEvent sound) => AtSoundEnd?.Invoke();

    private void OnHoverEnter(SceneObject clicked) => Heard.Add("enter");

    private void OnHoverExit(SceneObject clicked) => Heard.Add("exit");

    private void OnPress(SceneObject clicked) => Heard.Add("press");

    private void OnClick(SceneObject clicked) => Heard.Add("click");

    private void AddTask(string task) => Heard.Add(task);

    private void UpdateTask(KeyValuePair<string, float> task) =>
        Heard.Add(FormattableString.Invariant($"{task.Key} {task.Value}"));
}
