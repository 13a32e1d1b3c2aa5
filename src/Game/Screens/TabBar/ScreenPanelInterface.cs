namespace QuillAndLumen.Game.Screens.TabBar;

/// <summary>A panel of the menu that a tab brings into view.</summary>
public interface ScreenPanelInterface
{
    /// <summary>Prepares the panel each time its tab is pressed, before it slides in.</summary>
    void Initpanel() { }

    void EndPanel() { }
}
