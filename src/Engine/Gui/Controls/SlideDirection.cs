namespace WildQuarters.Engine.Gui;

/// <summary>The way in which a slider's or scroll bar's value rises.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
