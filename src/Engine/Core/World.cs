namespace WildQuarters.Engine;

public sealed class World;
