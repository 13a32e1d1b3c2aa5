using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>The game screen, from back to front. The panels stand on its bottom edge; the layout gives them their heights.</summary>
static class GameScreenTemplate
{
    const float MatWidth = 18;

    public static Node Create()
    {
        var game = new GameStateManager { tutorialManager = new GameplayTutorialManager() };
        var canvas = new CanvasManager();
        var motion = new LayoutAnimationManager { canvas = canvas };
        var (picture, cards) = (new ImagePanelManager(), new CardsPanelManager());
        var (letters, keyboard) = (new LettersPanelManager(), new KeyboardPanelManager());

        return new Node("Game",
            new Node("GameplayLayout",
                Backdrop(),
                canvas.topHudPanel = GameBarsTemplate.TopBar(game, canvas, letters),
                canvas.buttonsPanel = GameBarsTemplate.ButtonBar(game, canvas)).Stretched(),
            new Node("AdModeLayout").Stretched().Hidden(),
            canvas.lettersPanel = LettersTemplate.Create(letters, out motion.lettersImage).Docked(Anchor.Bottom),
            canvas.keyboardPanel = KeyboardTemplate.Create(keyboard).Docked(Anchor.Bottom),
            canvas.imagePanel = Picture(picture, motion).Docked(Anchor.Bottom),
            canvas.cardsPanel = new Node("Cards",
                new Node("RewardLetters").With(new RewardLetterManager()),
                new Node("Congratulations").With(new TriviaCompletedAnimationManager()))
                .Sized(PictureSide).Docked(Anchor.Bottom).With(cards),
            RevealTemplate.Create(canvas, motion),
            new Node("Tutorial", canvas.pointerRect = new Node("TutorialHand")).Stretched().Raised(TutorialOrder),
            motion.uiLayer = Art.Ground(Palette.Lavender).Named("Curtain").Raised(TutorialOrder),
            game.popupCanvas = new Node("Popups").Stretched().Raised(TutorialOrder + 1))
            .With(new GameLevelDataManager(), game, game.tutorialManager, canvas, motion);
    }

    static Node Backdrop() => new Image(Sprite("backdrop")) { Fit = Fit.Cover }.Named("Backdrop").Stretched()
        .Holding(CelebrationTemplates.Twinkles(rate: 3, largest: 36).Stretched());

    static Node Picture(ImagePanelManager picture, LayoutAnimationManager motion) => new Node("Picture",
        motion.pictureGlory = new Node("Glory",
            Drawing("sunburst").Sized(PictureSide * 2),
            CelebrationTemplates.Twinkles(rate: 14, largest: 72).Sized(PictureSide * 1.45f)).Hidden(),
        Paper.Panel(PictureRadius + MatWidth, Tone.Quiet).Stretched(-MatWidth),
        picture.image = Art.Icon("emblem", PictureSide),
        motion.adsModeImageMask = new Image(Shape.Pill, Palette.Violet).Named("Mask").Sized(PictureSide / 2).Hidden().Holding(
            new Image(Shape.Outline(PictureSide, 10), Palette.Gold).Stretched(),
            new Image(Art.IconSprite("magnifier")).Stretched(90)))
        .Sized(PictureSide).With(picture);
}
