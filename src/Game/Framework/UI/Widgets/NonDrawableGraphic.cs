namespace ZUVoriv.UI;

/// <summary>Catches the pointer for the widget on its object, and draws nothing.</summary>
public sealed class NonDrawableGraphic : Graphic;
