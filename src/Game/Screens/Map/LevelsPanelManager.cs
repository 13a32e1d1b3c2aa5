namespace QuillAndLumen.Game.Screens.Map;

/// <summary>Ten levels of the road with the land around them. Two such panels take turns to draw a road of any length.</summary>
public sealed class LevelsPanelManager : Component
{
    const float RoomAboveLastLevel = 500;

    internal LevelButtonManager[] buttons = [];

    /// <summary>The land stands on the panel's bottom edge, and ends early on a last panel that is not full.</summary>
    internal Node land = null!;
    internal Image landscape = null!;
    internal Node harbour = null!;
    internal Node finish = null!;
    internal Node allCleared = null!;

    public int FirstLevel { get; private set; }

    public int LastLevel => FirstLevel + Road.LevelsPerPanel - 1;

    public void Init(int currLevel, int startingLevel, int maxLevels, LevelsScreenParamFile paramFile)
    {
        FirstLevel = startingLevel;
        Node.Active = startingLevel >= 1;
        if (!Node.Active)
            return;

        foreach (var (slot, button) in buttons.Index())
            button.Init(startingLevel + slot, currLevel, maxLevels, paramFile);

        landscape.Sprite = LevelsPanelTemplate.Landscape(startingLevel / Road.LevelsPerPanel);
        harbour.Active = startingLevel == 1;
        finish.Active = LastLevel >= maxLevels;
        allCleared.Active = currLevel > maxLevels;
        var lastStop = Road.Stops[Math.Clamp(maxLevels - startingLevel, 0, Road.LevelsPerPanel - 1)];
        land.Size = land.Size with { Y = Math.Min(Road.PanelHeight, Road.PanelHeight / 2 + lastStop.Y + RoomAboveLastLevel) };
    }
}
