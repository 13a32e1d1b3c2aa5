/*
 * Builds the node trees of the answer area and of one letterbox, and hands their parts to the
 * components that run them. Create fills the panel manager's fields and gives the ribbon back
 * through its out parameter. Box makes a new manager for each letterbox and routes presses to its
 * Touch.
 */
using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Letters;

/// <summary>The stitched ribbon that the answer rows slide along, and their boxes.</summary>
static class LettersTemplate
{
    const float PanelHeight = 256;
    /// <summary>
    /// Shared by the backing and the light, so that their corners match.
    /// </summary>
    const float BoxRadius = 28;

    public static Node Create(LettersPanelManager panel, out Node ribbon) => new Node("Letters",
        ribbon = Drawing("ribbon").At(0, -8),
        panel.rowsParent = new Node("Rows"),
        panel.panelLight = new Image(Shape.Glow, Palette.Gold.Lighter(0.5f)).Faded(0),
        panel.pointer = Drawing("nib").Named("Pointer").Pivoted(Anchor.Bottom).Faded(0))
        .Sized(Display.CanvasWidth, PanelHeight).With(panel);

    public static LetterboxManager Box(int index, bool isGap)
    {
        var box = new LetterboxManager { letterboxIndex = index, idleSprite = Sprite("box"), rewardLetterSprite = Sprite("box_reward") };
        // A gap keeps its node, size and index, but gets no backing and a disabled pointer area.
        // The box's fields are filled before With attaches it.
        new Node("Letterbox",
            isGap ? null : new Image(Shape.Rounded(BoxRadius), Palette.Ink.WithAlpha(0.35f)).Stretched(0, 12, 0, -6),
            box.body = new Node("Body",
                box.letterboxImage = new Image(box.idleSprite).Stretched(),
                box.text = TileLetter(Color.White, Color.Hex(0x33478f)),
                box.lightImage = new Image(Shape.Rounded(BoxRadius)).Stretched().Faded(0).Hidden()).Sized(TileSide),
            box.sparkles = Art.Sparkles(12, playsWhenShown: false).Sized(TileSide),
            box.coin = Art.Icon("coin", 84).Raised(FlyingOrder).Hidden(),
            box.dailyTaskMark = Paper.Headline("+1", TypeSize.Title, Tone.Hint.Lip).Sized(TileSide).Raised(FlyingOrder).Hidden())
            .Sized(TileSide).At(Anchor.BottomLeft).With(box, new PointerArea { Pressed = box.Touch, Enabled = !isGap });
        box.body.Active = !isGap;
        return box;
    }
}
