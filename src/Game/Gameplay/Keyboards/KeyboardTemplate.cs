/*
 * Holds the measurements of the keyboard and builds its nodes. CardKeyboard calls Key and Hollow
 * for each of its keys, spaces them by KeyPitch and shrinks itself to fit Room, while Create wraps
 * the panel's component in a node of the full size.
 */
using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Keyboards;

/// <summary>The keyboard's keys, and the hollows they sit in.</summary>
static class KeyboardTemplate
{
    public const float KeyPitch = 138;

    static readonly Vector2 PanelSize = new(Display.CanvasWidth, 3 * KeyPitch);

    /// <summary>The room that a keyboard has; a larger one shrinks, to keep clear of the hints and the screen's edges.</summary>
    public static readonly Vector2 Room = PanelSize - new Vector2(Metrics.Gap);

    public static Node Create(KeyboardPanelManager panel) => new Node("Keyboard").Sized(PanelSize.X, PanelSize.Y).With(panel);

    public static Node Hollow() => new Image(Shape.Rounded(28), Palette.Dusk.WithAlpha(0.13f)).Sized(TileSide - 4, TileSide - 8);

    public static KeyboardKeyManager Key(bool pink)
    {
        var key = new KeyboardKeyManager();
        var (raised, pressed) = pink ? (Sprite("key_pink"), Sprite("key_pink_pressed")) : (Sprite("key"), Sprite("key_pressed"));
        // Half the space between two tiles is added on each side, so the touch areas of neighbours
        // meet without overlapping. The picture is a child of the button, which lets the key's
        // animations move the tile while the button keeps its place.
        key.button = new Button(key.ButtonClick) { HitMargin = (KeyPitch - TileSide) / 2 }.Named("Key").Sized(TileSide).Holding(
            key.tile = new Image(raised).Sized(TileSide).Holding(
                key.text = TileLetter(Color.White, Color.Hex(pink ? 0x99305f : 0x2a55a6))),
            key.hintParticle = Drawing("flash").Faded(0),
            key.bombParticle = Drawing("blast").Sized(230).Faded(0))
            .With(key, new PointerArea { Pressed = key.ButtonTouchDown, Released = key.ButtonTouchUp });
        key.button.LookChanged += look => key.tile.Sprite = look == ButtonLook.Pressed ? pressed : raised;
        return key;
    }
}
