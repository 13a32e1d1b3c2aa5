namespace QuillAndLumen.Game.Core.ScreenFit;

public enum StretchType
{
    Horizontal,
    Vertical,
}

/// <summary>A panel that takes a share of the room that a taller screen adds.</summary>
public sealed class StretchablePanel : Component
{
    public StretchType stretchType;
    public float initialWidth;
    public float initialHeight;
    public float stretchPercent;

    public void Resize(float addedSize) => Node.Size = new Vector2(initialWidth, initialHeight)
        + (stretchType == StretchType.Horizontal ? Vector2.UnitX : Vector2.UnitY) * stretchPercent * addedSize;
}

/// <summary>Shares out the room that the screen has beyond the resolution its panels were laid out for.</summary>
public sealed class StretchablePanelManager : Component
{
    public List<StretchablePanel?> stretchablePanels = [];
    public int initialWidth = 1080;
    public int initialHeight = 1920;

    public void RefreshStretchablePanels()
    {
        var addedSize = (Display.Aspect - (float)initialHeight / initialWidth) * initialWidth;
        foreach (var panel in stretchablePanels)
            panel?.Resize(addedSize);
    }
}
