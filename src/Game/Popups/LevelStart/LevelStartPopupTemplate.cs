/*
 * Builds the level-start popups: two styles with their own content, and two objective variants
 * that share WithObjectives. Each method creates the popup first, so that its handlers can be
 * wired, then stores the child nodes in its fields. Those fields must be set before the popup's
 * Init, which fills them and chooses what is visible.
 */
namespace QuillAndLumen.Game.Popups.LevelStart;

public static class LevelStartPopupTemplate
{
    public static LevelStartPopupManager Create()
    {
        // Every optional part is built here, whatever the parameters say; Init switches parts off,
        // and LayOut moves them through these fields, buttonsPanel included.
        var popup = new LevelStartPopupManager();
        return Paper.Popup(popup, title: "", onClose: popup.CloseButtonPressed,
        [
            popup.starsPanel = new LevelStars(),
            popup.objectivesTitle = Paper.Heading(Text("main_screen", "levelstartpopup.objectives")).Pivoted(Anchor.Top),
            popup.objectivesPanel = new ObjectiveRow(Paper),
            popup.textObjectivesPanel = new TextObjective(),
            popup.emblem = Paper.Illustration("emblem"),
            popup.buttonsPanel = Buttons(Paper, popup),
        ]);
    }

    public static LevelStartIrregularPopupManager CreateIrregular()
    {
        var popup = new LevelStartIrregularPopupManager();
        return Night.Popup(popup, title: "", onClose: popup.CloseButtonPressed,
        [
            Night.Illustration(Art.Icon("comet", 290).With(new BounceAnimation())),
            Night.Message(Text("main_screen", "levelstartpopup.textobjective")).Sized(600, 0),
            popup.objectivesPanel = new ObjectiveRow(Night),
            Buttons(Night, popup),
        ]);
    }

    public static LevelStartObjectivePopupManager CreateWithObjectives() => WithObjectives(new LevelStartObjectivePopupManager());

    public static LevelStartObjectiveStarsPopupManager CreateWithObjectivesAndStars()
    {
        // The stars are kept in the popup for Init and also passed on, as WithObjectives knows
        // only the base type, which has no starsPanel.
        var popup = new LevelStartObjectiveStarsPopupManager { starsPanel = new LevelStars() };
        return WithObjectives(popup, popup.starsPanel);
    }

    static T WithObjectives<T>(T popup, Node? stars = null) where T : LevelStartObjectivePopupManager
    {
        // Buttons assigns powerupButton, whose icon the fade-in below reads, so it has to run
        // before that argument.
        var buttons = Buttons(Paper, popup);
        return Paper.Popup(popup, title: "", onClose: popup.CloseButtonPressed,
        [
            stars,
            popup.objectivesPanel = new ObjectiveRow(Paper),
            popup.textObjective = new TextObjective(),
            popup.emblem = Paper.Illustration("emblem"),
            buttons,
        ], Tone.Info, new PopupFadeInManager { buttonIcons = { popup.powerupButton.Icon! } });
    }

    /// <summary>
    /// The video id is passed as a function because it is still null at this point; Offer sets it
    /// later.
    /// </summary>
    static Row Buttons(Skin skin, LevelStartPopup popup) => skin.ButtonRow(
        popup.powerupButton = skin
            .Button(Text("main_screen", "levelstartpopup.powerup"), Tone.Reward, popup.RewardedVideoButtonPressed, glyph: "video")
            .Named("PowerUp").With(new VideoOffer(() => popup.rewardedVideoId)),
        skin.Button(Text("main_screen", "levelstartpopup.start"), Tone.Main, popup.StartButtonPressed, glyph: "play").Named("Start"));
}
