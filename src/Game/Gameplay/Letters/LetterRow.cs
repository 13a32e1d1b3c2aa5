using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;

namespace QuillAndLumen.Game.Gameplay.Letters;

/// <summary>The boxes of one card's answer.</summary>
public sealed class LetterRow : Node
{
    readonly LevelCardData card;

    internal LetterRow(LevelCardData card, RowLayout layout) : base("Row")
    {
        (this.card, Layout) = (card, layout);
        Boxes = [.. Enumerable.Range(0, layout.Boxes).Select(box => LettersTemplate.Box(box, card.IsGap(box)))];
        this.Hidden().Holding([.. Boxes.Select(box => box.Node)]);
    }

    public RowLayout Layout { get; }

    public IReadOnlyList<LetterboxManager> Boxes { get; }

    /// <summary>The boxes that are not gaps.</summary>
    public IEnumerable<LetterboxManager> Letters => Boxes.Where(box => !box.IsGap);

    /// <summary>How far right of the row's middle a box rests.</summary>
    public float OffsetOf(int box) => Layout.PlaceOf(box).X - Layout.Width / 2;

    /// <summary>Puts every box at rest in its place.</summary>
    internal void LayOut()
    {
        this.Sized(Layout.Width, BoardLook.TileSide);
        foreach (var box in Boxes)
        {
            box.StopSliding();
            box.Node.Scaled(Layout.Scale).Position = Layout.PlaceOf(box.letterboxIndex);
        }
    }

    /// <summary>Brings every box in line with its record.</summary>
    internal void Refresh()
    {
        foreach (var (box, record) in Boxes.Zip(card.letterBoxes))
        {
            box.SetText(record.letter.ToString());
            Action show = record.letterboxState switch
            {
                LetterboxState.predefined => box.SetPredefinedState,
                LetterboxState.hint => box.SetHintState,
                LetterboxState.error => box.SetErrorState,
                LetterboxState.rewarded => box.SetRewardedState,
                _ => box.SetIdleState,
            };
            show();
        }
    }
}
