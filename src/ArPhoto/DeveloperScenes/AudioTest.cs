namespace ZERezedAD;

/// <summary>For developers: a second player of the game events' sounds, for trying other clips.</summary>
public sealed class AudioTest : AudioPlayer;
