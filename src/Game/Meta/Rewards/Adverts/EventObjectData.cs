namespace ZUVoriv;

/// <summary>Who asked for a film, and for what, carried through the save of the counters.</summary>
public sealed record EventObjectData(SceneObject requester, AdEventType _AdEventType);
