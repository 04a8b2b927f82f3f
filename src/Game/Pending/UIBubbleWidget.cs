/*
 * Gives bubbles their own widget type, which UIHelpBubbleGenerator accepts as the clicked one.
 */
namespace WQZoo;
public class UIBubbleWidget : ZUVoriv.UI.UIWidget;
