namespace ZERezedAD;

/// <summary>The button that zooms in.</summary>
public sealed class ZoomInEventHandler() : ZoomButtonHandler(1);
