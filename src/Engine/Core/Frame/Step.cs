namespace WildQuarters.Engine;

/// <summary>
/// The calls the engine makes on a component. The first three come every frame and index <see cref="StepSlots"/>.
/// </summary>
internal enum Step
{
    PhysicsStep,
    Update,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    ApplicationPause,
    ApplicationFocus,
    ApplicationQuit,
    ParentChanged,
    ChildrenChanged,
}
