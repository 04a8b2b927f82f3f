namespace WQZoo.WorldWatch;

/// <summary>What WorldWatchAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class WorldWatchAPIHandlerState : WorldSystem
{
    public WorldWatchAPIHandler? Instance { get; set; }
}
