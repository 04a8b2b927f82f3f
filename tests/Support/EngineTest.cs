namespace WildQuarters.Support;

public abstract class EngineTest;
