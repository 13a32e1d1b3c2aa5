namespace QuillAndLumen.Workbench.Tour;

/// <summary>One feature's share of the tour. Every class of this kind is walked once in each graphic style.</summary>
interface ITourLeg
{
    void Walk(Guide guide);
}

/// <summary>Takes the tour's pictures in one graphic style, and notes what is wrong in them.</summary>
sealed class Guide(string folder, GameOptions options, List<string> faults)
{
    /// <summary>The screen, language and style of this walk; a leg starts its games from these.</summary>
    public GameOptions Options => options;

    public bool IsIrregular => options.Style == TollemarchGraphicStyles.Irregular;

    /// <summary>Saves the screen as it stands.</summary>
    public void Shoot(TestGame game, string name)
    {
        var picture = $"{options.Style.ToString().ToLowerInvariant()}-{name}";
        game.SavePng(Path.Combine(folder, picture + ".png"));
        faults.AddRange(game.Labels.Where(label => label.Overflows).Select(label => $"{picture}: \"{label.PlainText}\" does not fit {label}"));
        faults.AddRange(game.LogEntries.Where(IsAboutMissingContent).Select(entry => entry.Message));
    }

    /// <summary>Opens a popup over the current scene, saves it once it has come in, and removes it again.</summary>
    public void Shoot<T>(TestGame game, string name, T popup, Action<T>? init = null) where T : Popup
    {
        popup.Open(Scenes.Current!);
        init?.Invoke(popup);
        game.Wait(1.2f);
        Shoot(game, name);
        popup.Node.Destroy();
        game.Step();
    }

    static bool IsAboutMissingContent(LogEntry entry) => entry.Message.StartsWith("Missing text") || entry.Message.StartsWith("The drawing");
}
