namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>A panel's anchored height and its scale.</summary>
public readonly record struct Placement(float Y, float Scale);

/// <summary>Where the panels of the game screen stand on a screen of one shape.</summary>
/// <param name="Trimmings">The scale of the level-complete texts, the confetti and the pointing hand.</param>
public sealed record ScreenLayout(
    Placement TopBar, Placement Board, Placement Letters, Placement Keyboard, Placement Buttons, Placement CompletedTitle,
    float NameY, float LineY, float FunFactY, float PromptY, float Trimmings)
{
    const float TallScreenHeight = 2338;
    const float LettersHeight = 256;
    const float TopBarHeight = 128;

    /// <summary>How far a selected card stands out over the edge of the board.</summary>
    const float CardOverhang = 32;

    /// <summary>The layout for a screen's height over its width.</summary>
    public static ScreenLayout For(float aspect)
    {
        var height = Display.CanvasWidth * aspect;
        var extra = height - TallScreenHeight;
        return aspect switch
        {
            >= 2.05f => new(
                TopBar: new(-0.4f * extra - 77, 1), Board: new(0.25f * extra + 1019, 1), Letters: new(755, 1),
                Keyboard: new(333, 1), Buttons: new(85, 1), CompletedTitle: new(776, 1),
                NameY: -337, LineY: -413, FunFactY: 543, PromptY: 90, Trimmings: 1),
            >= 1.7f => new(
                TopBar: new(0, 0.9f), Board: new(560 + LettersHeight, 0.9f), Letters: new(560, 0.9f),
                Keyboard: new(190, 0.9f), Buttons: new(15, 0.9f), CompletedTitle: new(676, 0.9f),
                NameY: -133, LineY: -200, FunFactY: 476, PromptY: 69, Trimmings: 0.9f),
            >= 1.6f => new(
                TopBar: new(-19, 0.773f), Board: new(BoardAbove(539), 0.775f), Letters: new(539, 0.785f),
                Keyboard: new(210, 0.8375f), Buttons: new(19, 0.875f), CompletedTitle: new(610, 0.785f),
                NameY: -133, LineY: -200, FunFactY: 476, PromptY: 69, Trimmings: 0.785f),
            _ => new(
                TopBar: new(-10, 0.695f), Board: new(BoardAbove(375), 0.715f), Letters: new(375, 0.704f),
                Keyboard: new(127, 0.648f), Buttons: new(0, 0.63f), CompletedTitle: new(470, 0.75f),
                NameY: -209, LineY: -262, FunFactY: 350, PromptY: 69, Trimmings: 0.712f),
        };

        // The board takes a quarter of the room that is left over, or gives up a quarter of what is lacking.
        float BoardAbove(float lettersY) =>
            lettersY + LettersHeight + (height - BoardLook.PictureSide - lettersY - LettersHeight - TopBarHeight) / 4;
    }

    /// <summary>The height that is free for the top bar, in the bar's own units.</summary>
    public float TopBarRoom(float screenHeight) =>
        (screenHeight + TopBar.Y - Board.Y - (BoardLook.PictureSide + CardOverhang) * Board.Scale) / TopBar.Scale;

    /// <summary>Where the picture comes to rest once the level is complete.</summary>
    public static float RevealedPictureY(float aspect) => aspect switch { >= 2 => 862, >= 1.7f => 770, >= 1.6f => 681, _ => 520 };
}
