/*
 * Builds the tree of nodes shown around the finished picture and, while building it, hands the
 * parts to the three managers that later place, fill and animate them. The assignments sit inside
 * the constructor's arguments, so each reference is set by the time Create returns. The labels,
 * panels and ads layer start hidden, and the confetti does not play merely by being shown, so
 * nothing appears until a manager asks for it.
 */
using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>What surrounds the uncovered picture: the confetti and the title, then its name and its fun fact.</summary>
static class RevealTemplate
{
    // The title and the fun fact hang below the heights that the layout gives them, clear of the picture.
    const float TitleDrop = 175;
    /// <summary>
    /// With a height of 330, the panel reaches 231 units below its pivot and 99 above, so it hangs
    /// 66 lower than a centred one would.
    /// </summary>
    static readonly Vector2 FunFactPivot = new(0.5f, 0.7f);

    /// <summary>
    /// One label serves as both titleLabel and levelCompleteText, so a change through either
    /// reference shows in the other. The completed title sits in a wrapper that carries the anchor:
    /// placing the wrapper leaves the inner drop of 175 intact.
    /// </summary>
    public static Node Create(CanvasManager canvas, LayoutAnimationManager motion, LevelCompleteScreenManager texts) => new Node("Reveal",
        texts.titleLabel = canvas.levelCompleteText =
            Paper.Headline("", TypeSize.Hero, Palette.Dusk).OneLine().Named("LevelName").Sized(1000, 150).At(Anchor.Top).Hidden(),
        canvas.levelCompleteLineImage = Drawing("flourish").At(Anchor.Top).Hidden(),
        canvas.didYouKnowPanelRect = FunFact(motion, texts).Pivoted(FunFactPivot).At(Anchor.Bottom).Hidden(),
        canvas.tapToContinueText = Paper.Headline(Words("levelcomplete.taptocontinue"), TypeSize.Heading, Palette.Dusk)
            .OneLine().Named("Prompt").Sized(960, 80).At(Anchor.Bottom).Hidden(),
        canvas.leftParticle = CelebrationTemplates.ConfettiCannon(side: -1),
        canvas.rightParticle = CelebrationTemplates.ConfettiCannon(side: 1),
        canvas.levelCompletedAnimatedText = new Node("LevelCompleted", CelebrationTemplates.LevelCompletedTitle().At(0, -TitleDrop))
            .At(Anchor.Bottom).Hidden(),
        motion.levelCompletedAdsModeAnimation = new Node("AdsModeCompleted", CelebrationTemplates.LevelCompletedTitle())
            .At(0, -370).Scaled(0.8f).Hidden(),
        motion.adsUiLayer = Art.Ground(Palette.Lavender).Hidden().Holding(
            Art.Icon("emblem", 480).At(0, 240),
            Art.Icon("title", 760).At(0, -220)))
        .Stretched().With(texts);

    /// <summary>
    /// Each icon has a parent that fixes its place on the title plate, and motion receives the
    /// inner icon, so a turn or scale given to the icon leaves that place alone. The title's insets
    /// of 84 and 36 keep its text off the icons at the left.
    /// </summary>
    static Node FunFact(LayoutAnimationManager motion, LevelCompleteScreenManager texts) => Paper.Panel().Sized(980, 330).Holding(
        new Image(Shape.Outline(Metrics.PanelRadius - 16, 4), Palette.Parchment).Stretched(16),
        texts.funFactLabel = Paper.Label("", 48).Named("FunFactText").Stretched(56, 76, 56, 34),
        Paper.Panel(Metrics.CardRadius, Tone.Reward).Named("FunFactTitle").Sized(600, 92).At(Anchor.Top, 30, 10).Holding(
            motion.funFactTitle = Paper.Label(Words("levelcomplete.didyouknow"), TypeSize.Heading, Tone.Reward.Text)
                .OneLine().Stretched(84, 0, 36, 0),
            new Node("Quill", motion.funFactIcon2 = Art.Icon("quill", 116).At(24, 0)).At(Anchor.Left, -4, 18),
            new Node("Lantern", motion.funFactIcon1 = Art.Icon("lantern", 140).At(-14, 0)).At(Anchor.Left, -24, 8))).Named("FunFact");
}
