/*
 * Builds the level-complete popup in two styles, which share the message label and the continue
 * button. Create makes the Paper one, with stars, objectives, reward and wheel button, and then
 * adds the character and confetti around the finished window. CreateIrregular makes the simpler
 * Night one, whose buttons both lead to the menu. Either popup still needs its Init, which fills
 * in the empty title.
 */
namespace QuillAndLumen.Game.Popups.LevelComplete;

public static class LevelCompletePopupTemplate
{
    public static LevelCompletePopupManager Create()
    {
        var popup = new LevelCompletePopupManager();
        // The stars and the reward panel start hidden because LayOut reads whether they are active
        // to choose the positions; they count only when Init has shown them.
        Paper.Popup(popup, title: "", onClose: popup.CloseButtonPressed,
        [
            popup.messageText = Message(Paper),
            popup.starsPanel = new StarRow().Hidden(),
            popup.objectivesPanel = new ObjectiveRow(Paper),
            popup.rewardPanel = new RewardPanel().Hidden(),
            popup.buttonsPanel = Paper.ButtonRow(
                popup.rewardButton = WheelButton(popup.RewardButtonPressed).Hidden(),
                ContinueButton(Paper, popup.ContinueButtonPressed)),
        ]);

        var window = popup.Frame.popup;
        // The character and the confetti stay outside the layout, so they take no room in the
        // window's stack. Index 0 puts the character before the window's other children.
        window.Add(popup.characterPanel = CheeringLantern().At(Anchor.Top).OutsideLayout()).SiblingIndex = 0;
        // Does not play by itself: Init starts it after a delay, when the window has had time to
        // land.
        window.Add(popup.confetti = Art.Confetti(110, playsWhenShown: false).Band(Anchor.Top, 0).OutsideLayout());
        // Taking over the window's index puts the rain directly before the window among the
        // popup's children.
        popup.Node.Add(ConfettiRain().Band(Anchor.Top, 0, y: 40)).SiblingIndex = window.SiblingIndex;
        return popup;
    }

    public static IrregularLevelCompletePopupManager CreateIrregular()
    {
        var popup = new IrregularLevelCompletePopupManager();
        return Night.Popup(popup, title: "", onClose: popup.CloseButtonPressed,
        [
            Night.Illustration(Art.Icon("trophy", 280).With(new HeartbeatAnimation()).Holding(Art.Confetti()), side: 380),
            Message(Night),
            popup.objectivesPanel = new ObjectiveRow(Night),
            ContinueButton(Night, popup.ContinueButtonPressed),
        ]);
    }

    static Label Message(Skin skin) => skin.Label(Text("game_screen", "levelcompletepopup.message"), TypeSize.Title)
        .OneLine().Sized(Metrics.PopupContent - Metrics.Gap, 96);

    static LipButton ContinueButton(Skin skin, Action onPress) =>
        skin.Button(Text("game_screen", "levelcompletepopup.continue"), Tone.Main, onPress).Named("Continue");

    /// <summary>
    /// The caption is empty and Create hides the button until ShowReward writes the range of
    /// multipliers and decides whether a wheel is on offer.
    /// </summary>
    static LipButton WheelButton(Action onPress)
    {
        var button = Paper.Button("", Tone.Reward, onPress, glyph: "video").Named("Wheel");
        button.Face.Holding(
            ButtonShineAnimation.Create(),
            Art.Icon("wheel", 116).At(Anchor.TopLeft, 18, -8).Named("").With(new ShakeAnimation()));
        return button;
    }

    /// <summary>
    /// Headings from 250 to 290 spread the pieces 20 degrees to either side of 270, straight down.
    /// </summary>
    static Particles ConfettiRain() => new(Shape.Rounded(4))
    {
        Colors = Palette.Confetti,
        Rate = 40,
        Duration = 2.5f,
        Lifetime = (2.5f, 4),
        Speed = (300, 560),
        Heading = (250, 290),
        Side = (24, 40),
        Slimness = 0.55f,
        Spin = 400,
    };

    /// <summary>
    /// Sunburst, sparkles and drawing hang on one node, so that FitCharacter can shrink them
    /// together when there is little room above the window.
    /// </summary>
    static Node CheeringLantern() => new("Character",
        Art.Sunburst(1150, secondsPerTurn: 24).At(0, 205),
        new Particles(Art.IconSprite("sparkle"))
        {
            Colors = [Palette.Gold, Color.White],
            Rate = 6,
            Lifetime = (0.9f, 1.6f),
            Speed = (20, 70),
            Side = (30, 64),
        }.Sized(900, 420).At(0, 265),
        Art.Drawing("LevelComplete/lumen").Sized(600, 490).At(0, 255)
            .With(new BounceAnimation(26) { Delay = (0, 0), Pause = (0.6f, 0.6f) }));
}
