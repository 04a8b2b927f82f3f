namespace WildQuarters.Engine.Animation;

/// <summary>What a channel of a <see cref="Rig"/> writes to.</summary>
internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Property,
}
