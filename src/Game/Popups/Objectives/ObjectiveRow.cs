namespace QuillAndLumen.Game.Popups.Objectives;

/// <summary>A level's objectives side by side; it stays hidden while there are none.</summary>
sealed class ObjectiveRow : Row
{
    const float TilesAcross = 3;

    readonly Skin skin;

    public ObjectiveRow(Skin skin) : base(Metrics.Gap)
    {
        this.skin = skin;
        this.Sized(Metrics.PopupContent, LevelStartObjectiveManager.Height).Hidden();
    }

    /// <summary>Shows each objective of a known kind that has a value.</summary>
    public void Show(GameLevelObjectivesParamFile catalogue, IEnumerable<(string? Id, string? Value)>? objectives) =>
        Show(catalogue, objectives, (picture, value) => Add(new LevelStartObjectiveManager(skin)).Init(picture, value));

    /// <summary>The same for objectives that were met, whose values must be whole numbers.</summary>
    public void ShowMet(GameLevelObjectivesParamFile catalogue, IEnumerable<(string? Id, string? Value)>? objectives) =>
        Show(catalogue, objectives, (picture, value) =>
        {
            if (int.TryParse(value, out var amount))
                Add(new LevelCompleteObjectiveManager(skin)).Init(picture, $"{amount}");
            else
                Log.Warning($"The objective value \"{value}\" is not a whole number.");
        });

    void Show(GameLevelObjectivesParamFile catalogue, IEnumerable<(string? Id, string? Value)>? objectives, Action<Sprite?, string> add)
    {
        foreach (var (id, value) in objectives ?? [])
        {
            if (!string.IsNullOrEmpty(value) && catalogue.objectives?.Find(kind => kind.objectiveId == id) is { } kind)
                add(Resources.Sprite(kind.texturePath), value);
        }

        Active = Children.Count > 0;
        this.Scaled(TilesAcross / Math.Max(TilesAcross, Children.Count));
    }
}
