/*
 * Builds a tile empty in its constructor and fills it through Init, which ObjectiveRow calls right
 * after adding it. The met variant only adds a badge to the same tile.
 */
namespace QuillAndLumen.Game.Popups.Objectives;

/// <summary>One objective: its picture and its amount.</summary>
public class LevelStartObjectiveManager : Node
{
    /// <summary>
    /// ObjectiveRow takes its own height from this, so changing it resizes row and tiles together.
    /// </summary>
    internal const float Height = 300;

    readonly Image iconImage;
    readonly Label amountText;

    internal LevelStartObjectiveManager(Skin skin) => this.Sized(240, Height).Holding(
        skin.Well().Stretched(),
        iconImage = new Image().Sized(176).At(0, 40),
        amountText = skin.Label("", TypeSize.Heading).OneLine().Band(Anchor.Bottom, 80, y: 14, sideMargin: 12));

    public void Init(Sprite? texture, string amount) => (iconImage.Sprite, amountText.Text) = (texture, amount);
}

/// <summary>An objective that was met, and wears a tick.</summary>
public sealed class LevelCompleteObjectiveManager : LevelStartObjectiveManager
{
    internal LevelCompleteObjectiveManager(Skin skin) : base(skin) => Add(Art.Icon("check_badge", 72).At(Anchor.TopRight, -22, -22));
}
