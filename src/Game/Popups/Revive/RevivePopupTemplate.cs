/*
 * Builds the three revive popups from shared pieces. The pieces that a manager switches or updates
 * are stored in its fields while the tree's arguments are evaluated, hence before the skin's Popup
 * method receives them. The managers' OnCreate methods rely on those fields.
 */
namespace QuillAndLumen.Game.Popups.Revive;

public static class RevivePopupTemplate
{
    /// <summary>
    /// The clock and the sad face take the same room, so either can stand in the other's place.
    /// </summary>
    const float PictureSide = 380;

    static Phrase Title => Text("game_screen", "revivepopup.title");

    /// <summary>
    /// Builds the clock as well as the sad face and message; the manager's OnCreate shows one or
    /// the other, depending on the parameters.
    /// </summary>
    public static RevivePopupManager Create()
    {
        var popup = new RevivePopupManager();
        return Paper.Popup(popup, Title, onClose: popup.CloseButtonPressed,
        [
            popup.clock = Timer(Paper, popup),
            popup.sadFace = SadFace(),
            popup.movesText = Offer(),
            popup.buttonsPanel = Paper.ButtonRow(
                PriceButton(popup),
                popup.videoButton = VideoButton(Paper, popup, popup.VideoButtonPressed)),
        ]);
    }

    public static RevivePopupCurrencyManager CreateForCurrency()
    {
        var popup = new RevivePopupCurrencyManager();
        // Both buttons are made ahead of the tree because the frame needs their icons too.
        var (price, video) = (PriceButton(popup), VideoButton(Paper, popup, popup.RewardedVideoButtonPressed));
        return Paper.Popup(popup, Title, onClose: popup.CloseButtonPressed, [SadFace(), Offer(), Paper.ButtonRow(price, video)],
            frame: new PopupFadeInManager { buttonIcons = { price.Icon!, video.Icon! } });
    }

    /// <summary>
    /// Has no price button, so the popup's currencyButton stays null.
    /// </summary>
    public static IrregularRevivePopupManager CreateIrregular()
    {
        var popup = new IrregularRevivePopupManager();
        return Night.Popup(popup, Title, onClose: popup.CloseButtonPressed,
            [Timer(Night, popup), VideoButton(Night, popup, popup.VideoButtonPressed)]);
    }

    static Node SadFace() => Paper.Illustration(Art.Drawing("LevelFailed/lumen_sad").Sized(330), PictureSide);

    static Label Offer() => Paper.Message(Text("game_screen", "revivepopup.message"));

    /// <summary>
    /// Also sets the popup's timerText, without which StartCountdown has no label to write to.
    /// </summary>
    static Node Timer(Skin skin, RevivePopup popup) => new Column(Metrics.Gap,
        skin.Illustration(
            Art.Drawing("LevelFailed/timer").Sized(320).With(new ShakeAnimation()).Holding(
                popup.timerText = skin.Label("", TypeSize.Hero, Palette.Ink).OneLine().Sized(170, 130).At(0, -20)),
            PictureSide),
        skin.Message(Text("game_screen", "revivepopup.videomessage")).Sized(660, 0))
    { FitsHeight = true }.Sized(Metrics.PopupContent, 0);

    /// <summary>
    /// Stores the button in the popup as well as returning it, so a caller need not assign it.
    /// </summary>
    static LipButton PriceButton(RevivePopup popup) =>
        popup.currencyButton = Paper.PictureButton(null, "", Tone.Reward, popup.CurrencyButtonPressed).Named("Pay");

    /// <summary>
    /// The action is passed in because the currency style has its own handler name; both handlers
    /// show the ad whose id is given here.
    /// </summary>
    static LipButton VideoButton(Skin skin, RevivePopup popup, Action watch) =>
        RefillParts.VideoButton(skin, RefillParts.Free, watch, () => popup.reviveParams.rewardedVideoId);
}
