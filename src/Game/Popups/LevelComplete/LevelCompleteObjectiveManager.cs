namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>One objective that was met: its picture, a tick and its amount.</summary>
public sealed class LevelCompleteObjectiveManager : Node
{
    readonly Image image;
    readonly Label amountText;

    LevelCompleteObjectiveManager(Skin skin) => this.Sized(240, 300).Holding(
        skin.Well().Stretched(),
        image = new Image().Sized(176).At(0, 40),
        Art.Icon("check_badge", 72).At(Anchor.TopRight, -22, -22),
        amountText = skin.Label("", TypeSize.Heading).OneLine().Band(Anchor.Bottom, 80, y: 14, sideMargin: 12));

    public void Init(Sprite? texture, int amount) => (image.Sprite, amountText.Text) = (texture, $"{amount}");

    /// <summary>Adds an item for each objective of a known kind that has a value; a panel without any stays hidden.</summary>
    internal static void Fill(
        Node panel, Skin skin, GameLevelObjectivesParamFile catalogue, IEnumerable<(string? Id, string? Value)>? objectives)
    {
        foreach (var (id, value) in objectives ?? [])
        {
            if (string.IsNullOrEmpty(value) || catalogue.objectives?.Find(kind => kind.objectiveId == id) is not { } kind)
                continue;

            if (int.TryParse(value, out var amount))
                panel.Add(new LevelCompleteObjectiveManager(skin)).Init(Resources.Sprite(kind.texturePath), amount);
            else
                Log.Warning($"The value \"{value}\" of the objective {id} is not a whole number.");
        }

        panel.Active = panel.Children.Count > 0;
    }
}
