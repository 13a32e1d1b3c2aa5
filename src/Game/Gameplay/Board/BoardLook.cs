namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>What the views of the game screen share: measures, art and drawing order.</summary>
public static class BoardLook
{
    /// <summary>The side of the picture, and of the grid of cards that covers it.</summary>
    public const float PictureSide = 950;

    public const float PictureRadius = 56;

    /// <summary>The side of a letter box and of a key.</summary>
    public const float TileSide = 128;

    // Orders in the default layer; the level-complete popup opens at 4 and the pause popup at 6.
    public const int SolvedCardOrder = 1;
    public const int FlyingOrder = 2;
    public const int TutorialOrder = 3;

    public static Image Drawing(string name) => Art.Drawing($"Board/{name}");

    public static Sprite? Sprite(string name) => Drawing(name).Sprite;

    public static Phrase Words(string code, params object?[] arguments) => Text("game_screen", code, arguments);

    /// <summary>Draws a node above the board, whatever its place in the tree.</summary>
    public static T Raised<T>(this T node, int order) where T : Node => node.Sorted(Sorting.DefaultLayer, order);

    /// <summary>The letter on a box or a key, centred on the face above the lip.</summary>
    public static Label TileLetter(Color color, Color edge) =>
        new Label("", 80, color) { Weight = FontWeight.ExtraBold, IsRich = false }
            .OneLine().Outlined(edge, 2.5f).Shadowed(edge, 3).Sized(TileSide).At(new Vector2(0.5f, 0.545f));
}
