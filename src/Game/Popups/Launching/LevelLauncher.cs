namespace QuillAndLumen.Game.Popups.Launching;

/// <summary>The one way into a level, from the menu and from the popups.</summary>
public static class LevelLauncher
{
    /// <summary>
    /// Starts a level, the current one unless another is named, and opens the game. When something stands in the way,
    /// nothing is started and no life is taken: the popup that says so is opened and given back.
    /// </summary>
    public static Popup? Play(LevelSeries series, Node popupParent, Sorting? sorting = null, int? level = null, bool? poweredUp = null)
    {
        // A second tap while the game is on its way would take a second life.
        if (Scenes.IsChanging)
            return null;

        series.Selected = level ?? series.Current;
        if (OpenObstacle(series, popupParent, sorting) is { } obstacle)
            return obstacle;

        series.PoweredUp = poweredUp ?? series.PoweredUp;
        series.Start();
        Scenes.Load(series.Scene);
        return null;
    }

    /// <summary>The same from a popup, in whose place and sorting any other opens.</summary>
    public static Popup? Play(LevelSeries series, Popup opener, int? level = null, bool? poweredUp = null) =>
        Play(series, opener.Node.Parent!, opener.Node.EffectiveSorting, level, poweredUp);

    /// <summary>Starts a level at once, and opens the game when the popup has closed. An obstacle waits for the closing too.</summary>
    internal static void StartAndClose(LevelSeries series, Popup opener, int level, bool poweredUp)
    {
        if (opener.IsClosing)
            return;

        if (!IsPlayable(series))
        {
            opener.Close(() => Play(series, opener, level, poweredUp));
            return;
        }

        (series.Selected, series.PoweredUp) = (level, poweredUp);
        series.Start();
        opener.Close(() => Scenes.Load(series.Scene));
    }

    /// <summary>Goes on to an extra set's current level without counting an attempt; a finished set leads to the menu.</summary>
    internal static void Enter(LevelSeries set, Popup opener)
    {
        if (set.Current > set.MaxLevels)
            Scenes.Load(SceneCatalog.Menu);
        else if (OpenObstacle(set, opener.Node.Parent!, opener.Node.EffectiveSorting) is null)
            Scenes.Load(set.Scene);
        else
            set.Selected = set.Current;
    }

    internal static void ReturnToMenu()
    {
        if (!IsMenu(Scenes.CurrentName))
            Scenes.Load(SceneCatalog.Menu);
    }

    // Each style's menu can also be opened by a name of its own.
    static bool IsMenu(string scene) => scene == SceneCatalog.Menu || scene.StartsWith($"{SceneCatalog.Menu}_", StringComparison.Ordinal);

    // Whichever level is selected, the game screen loads the current one, so that is the file that must be there.
    static bool IsPlayable(LevelSeries series) => series.Current <= series.MaxLevels && series.IsReadyToPlay(series.Current);

    static Popup? OpenObstacle(LevelSeries series, Node parent, Sorting? sorting)
    {
        if (IsPlayable(series))
            return null;
        if (series.Current > series.MaxLevels)
            return WorkInProgressPopupTemplate.Create().Open(parent, sorting);

        var download = DownloadLevelsPopupTemplate.Create().Open(parent, sorting);
        download.Init(series.Id);
        return download;
    }
}
