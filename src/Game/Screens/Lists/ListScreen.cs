namespace QuillAndLumen.Game.Screens.Lists;

/// <summary>A panel of the menu that is one scrolling list, shown from its top whenever its tab is pressed.</summary>
public abstract class ListScreen : Component, ScreenPanelInterface
{
    internal ScrollView scroll = null!;

    public virtual void Initpanel() => scroll.Offset = 0;
}
