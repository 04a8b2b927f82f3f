namespace WildQuarters.Engine;

/// <summary>The window that a desktop host draws the game in, as far as the game may change it.</summary>
public interface IGameWindow
{
    /// <summary>Whether it fills its display, without a frame. A change takes effect before the window's next frame.</summary>
    bool FullScreen { get; set; }
}
