namespace ZERezedAD;

/// <summary>The button that zooms out.</summary>
public sealed class ZoomOutEventHandler() : ZoomButtonHandler(-1);
