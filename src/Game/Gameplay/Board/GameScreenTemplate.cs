/*
 * Makes the managers of the game screen, ties them to one another, and builds the node tree around
 * them. The templates store the nodes they make in the managers' fields, so the managers have to
 * exist before the tree does. Order in the tree decides what covers what, except for the nodes
 * raised to a drawing order of their own.
 */
using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>The game screen, from back to front. The panels stand on its bottom edge; the layout gives them their heights.</summary>
static class GameScreenTemplate
{
    /// <summary>
    /// The mat reaches 18 beyond each side of the picture, making it 986 wide. Its corner radius
    /// grows by the same 18, which keeps the rim even around the corners.
    /// </summary>
    const float MatWidth = 18;

    public static Node Create()
    {
        var canvas = new CanvasManager();
        var motion = new LayoutAnimationManager { canvas = canvas };
        var (picture, cards) = (new ImagePanelManager(), new CardsPanelManager());
        var (letters, keyboard) = (new LettersPanelManager(), new KeyboardPanelManager());
        var (hints, adsMode) = (new HintButtonsManager(), new AdsModeManager());
        // The tutorial shares these managers with the screen. It has to get the very instances
        // used below, since others would have no nodes.
        var tutorial = new GameplayTutorialManager
        {
            canvasManager = canvas,
            imagePanelManager = picture,
            cardsPanelManager = cards,
            keyboardPanelManager = keyboard,
            magnifierButtonManager = hints.coinHintButtonManager,
            bombButtonManager = hints.bombHintButtonManager,
        };
        var game = new GameStateManager { tutorialManager = tutorial };

        // Arguments are evaluated in order, so the nodes are in their fields by the time the final
        // With attaches the screen-wide managers. Letters, keyboard, picture and cards stay
        // outside GameplayLayout because recording mode hides that node and still needs them. The
        // cards follow the picture so as to cover it. Tutorial and curtain are raised to order 3
        // and the popups to 4, above both.
        return new Node("Game",
            adsMode.gameplayLayout = new Node("GameplayLayout",
                Backdrop(),
                canvas.topHudPanel = GameBarsTemplate.TopBar(game, canvas, letters),
                canvas.buttonsPanel = GameBarsTemplate.ButtonBar(game, canvas, hints)).Stretched(),
            AdsModeTemplate.Create(adsMode),
            canvas.lettersPanel = LettersTemplate.Create(letters, out motion.lettersImage).Docked(Anchor.Bottom),
            canvas.keyboardPanel = KeyboardTemplate.Create(keyboard).Docked(Anchor.Bottom),
            canvas.imagePanel = Picture(picture, motion).Docked(Anchor.Bottom),
            canvas.cardsPanel = new Node("Cards",
                new Node("RewardLetters").With(new RewardLetterManager()),
                new Node("Congratulations").With(new TriviaCompletedAnimationManager()))
                .Sized(PictureSide).Docked(Anchor.Bottom).With(cards),
            RevealTemplate.Create(canvas, motion, new LevelCompleteScreenManager()),
            TutorialTemplate.Create(tutorial, out canvas.pointerRect).Raised(TutorialOrder),
            motion.uiLayer = Art.Ground(Palette.Lavender).Named("Curtain").Raised(TutorialOrder),
            game.popupCanvas = new Node("Popups").Stretched().Raised(TutorialOrder + 1),
            new Node("Cues").With(new GameplaySfxManager(), new GameplayVibrationManager(), new FirebaseEventsManager()))
            .With(new GameLevelDataManager(), game, tutorial, canvas, motion, adsMode, new GameplayRewardedAdsManager());
    }

    static Node Backdrop() => new Image(Sprite("backdrop")) { Fit = Fit.Cover }.Named("Backdrop").Stretched()
        .Holding(CelebrationTemplates.Twinkles(rate: 3, largest: 36).Stretched());

    /// <summary>
    /// The glory comes first, behind the picture, and stays hidden until the reveal. One image is
    /// stored in two managers: ImagePanelManager replaces its emblem with the level's picture, and
    /// LayoutAnimationManager prepares that same image for the reveal. The mask comes last, on top,
    /// and starts hidden.
    /// </summary>
    static Node Picture(ImagePanelManager picture, LayoutAnimationManager motion) => new Node("PicturePanel",
        motion.pictureGlory = new Node("Glory",
            motion.pictureLight = Drawing("sunburst").Sized(PictureSide * 2),
            CelebrationTemplates.Twinkles(rate: 14, largest: 72).Sized(PictureSide * 1.45f)).Hidden(),
        Paper.Panel(PictureRadius + MatWidth, Tone.Quiet).Stretched(-MatWidth),
        motion.pictureImage = picture.image = Art.Icon("emblem", PictureSide),
        motion.adsModeImageMask = Art.Disc(PictureSide / 2, Palette.Violet).Named("Mask").Hidden().Holding(
            new Image(Shape.Outline(PictureSide, 10), Palette.Gold).Stretched(),
            new Image(Art.IconSprite("magnifier")).Stretched().Scaled(0.62f)))
        .Sized(PictureSide).With(picture);
}
