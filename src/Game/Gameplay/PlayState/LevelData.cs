using System.Text.Json.Serialization;

namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>Everything the player has done on a level. The rules change it in place; views only read it.</summary>
public sealed class LevelData
{
    public enum LevelState
    {
        incomplete,
        complete,
    }

    public int levelNumber;
    public int selectedCard;
    public string? levelName;
    public string? levelFunFact;

    /// <summary>The card that follows the one just solved; that card itself when no other is left.</summary>
    [JsonIgnore] public int nextCard;

    [JsonIgnore] public bool restoredLevel;

    public LevelState levelState;
    public List<LevelCardData> levelCards = [];
    public string? progressLanguage;

    /// <summary>The selected card.</summary>
    [JsonIgnore] public LevelCardData Card => levelCards[selectedCard];

    [JsonIgnore] public bool IsSolved => levelCards.TrueForAll(card => card.cardState == LevelCardData.CardState.complete);
}
