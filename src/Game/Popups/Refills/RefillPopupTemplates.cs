/*
 * Builds the two no-lives popups and the energy popup from the rows, cards and buttons in
 * RefillParts. Each factory creates its popup first; assignments nested in the tree then store
 * labels and buttons in the popup's fields. Most of these start empty, and the popup's Init fills
 * them, so it has to run after the factory.
 */
using static QuillAndLumen.Game.Popups.Refills.RefillParts;

namespace QuillAndLumen.Game.Popups.Refills;

public static class NoMoreLivesPopupTemplate
{
    /// <summary>
    /// The currency card is kept in currencyButtonBg because Init hides it from a player who cannot
    /// pay; the video card then has the row to itself.
    /// </summary>
    public static NoMoreLivesPopupManager Create()
    {
        var popup = new NoMoreLivesPopupManager();
        return Paper.Popup(popup, Text("main_screen", "nomorelivespopup.title"), popup.CloseButtonPressed,
        [
            Paper.Illustration("heart_broken", 300),
            NextLife(Paper, popup),
            Offers(
                popup.currencyButtonBg = Offer("heart",
                    popup.livesRewardText = Amount(""),
                    popup.currencyButton = PriceButton(popup.CurrencyButtonPressed)),
                Offer("heart",
                    popup.videoRewardText = Amount(""),
                    VideoButton(Paper, Free, popup.RewardedVideoButtonPressed, () => popup.rewardedVideoId))),
        ], Tone.Info);
    }

    /// <summary>
    /// Sells nothing, so the video button stands alone without a card. The level number is a label
    /// of its own, which lets Init set it without touching the phrase beside it.
    /// </summary>
    public static IrregularNoMoreLivesPopup CreateIrregular()
    {
        var popup = new IrregularNoMoreLivesPopup();
        return Night.Popup(popup, Text("main_screen", "nomorelivespopup.title"), popup.CloseButtonPressed,
        [
            new Row(16,
                Night.Label(Text("main_screen", "nomorelivespopup.level"), TypeSize.Heading).Sized(0, 72).Fitting(width: true),
                popup.levelNumberText = Night.Label("", TypeSize.Heading, Palette.Gold).Sized(0, 72).Fitting(width: true))
                .Sized(Metrics.PopupContent, 72),
            Night.Illustration("heart_broken", 300),
            NextLife(Night, popup),
            VideoButton(Night, Text("main_screen", "nomorelivespopup.videobutton"),
                popup.RewardedVideoButtonPressed, () => popup.rewardedVideoId).Sized(660, Metrics.ButtonHeight),
        ]);
    }

    /// <summary>
    /// Stores the time label in the popup as a side effect. WaitForLife hands that label to its
    /// countdown, so both styles need this row.
    /// </summary>
    static Node NextLife(Skin skin, NoLivesPopup popup) =>
        new Column(4) { FitsHeight = true }.Sized(Metrics.PopupContent, 0).Holding(
            skin.Caption(Text("main_screen", "nomorelivespopup.message")),
            TimerRow(Art.Icon("stopwatch", 84), popup.timerText = TimeLeft(skin)));
}

public static class NotEnoughEnergyPopupTemplate
{
    public static NotEnoughEnergyPopupManager Create()
    {
        // One gauge serves three places: the popup asks it whether the bar is full, the bar
        // carries it as a component, and the timer row fills its plusOnePanel and timerText.
        var gauge = new EnergyPanelManager();
        var popup = new NotEnoughEnergyPopupManager { gauge = gauge };
        return Paper.Popup(popup, Text("main_screen", "nomoreenergypopup.title"), popup.CloseButtonPressed,
        [
            Paper.Illustration("energy", 260),
            CounterTemplates.EnergyBar(Paper, gauge, TypeSize.Heading).Sized(Metrics.PopupContent, 88).With(gauge),
            TimerRow(gauge.plusOnePanel = CounterTemplates.PlusOne(Paper, 76), gauge.timerText = TimeLeft(Paper)),
            Offers(
                popup.currencyOffer = Offer("energy",
                    Amount(Text("main_screen", "nomoreenergypopup.refill")),
                    popup.currencyButton = PriceButton(popup.CurrencyButtonPressed)),
                Offer("energy",
                    popup.videoButtonText = Amount(""),
                    VideoButton(Paper, Free, popup.RewardedVideoButtonPressed, () => popup.rewardedVideoId))),
        ], Tone.Info);
    }
}

/// <summary>What the lives and energy popups are both made of.</summary>
static class RefillParts
{
    /// <summary>
    /// Two cards and the gap between them fill the content width exactly.
    /// </summary>
    const float OfferWidth = (Metrics.PopupContent - Metrics.Gap) / 2;
    const float OfferHeight = 320;

    /// <summary>
    /// The energy and revive popups show this phrase too, so a change to its text reaches beyond
    /// lives.
    /// </summary>
    public static Phrase Free => Text("main_screen", "nomorelivespopup.free");

    /// <summary>
    /// The width is fixed instead of fitted, so the row does not shift as the digits change.
    /// </summary>
    public static Label TimeLeft(Skin skin) => skin.Label("", TypeSize.Title).OneLine().Sized(230, 90);

    public static Row TimerRow(Node mark, Label time) => new Row(12, mark, time).Sized(Metrics.PopupContent, 90);

    public static Label Amount(Phrase text) => Paper.Label(text, TypeSize.Title).Sized(0, 90).Fitting(width: true);

    /// <summary>
    /// Starts without picture or price; ShowPrice supplies them once the offer is known.
    /// </summary>
    public static LipButton PriceButton(Action pay) => Paper.PictureButton(null, "", Tone.Reward, pay).Named("Refill");

    /// <summary>
    /// The placement is asked for through a function because the refill popups learn their video id
    /// only in Init, after this button is built. A plain string taken here would miss it.
    /// </summary>
    public static LipButton VideoButton(Skin skin, Phrase text, Action watch, Func<string?> placementId) =>
        skin.Button(text, Tone.Main, watch, "video").Named("Video").With(new VideoOffer(placementId));

    /// <summary>Offers side by side; one on its own stands in the middle.</summary>
    public static Row Offers(params ReadOnlySpan<Node?> offers) =>
        new Row(Metrics.Gap, offers).Sized(Metrics.PopupContent, OfferHeight);

    /// <summary>A card that says what is gained, above the button that gains it.</summary>
    public static Node Offer(string icon, Label amount, LipButton button)
    {
        // The amount fits its width to its text, so it needs a limit: 150 covers the icon's 100,
        // the row's gap of 10 and 40 to spare.
        amount.MaxWidth = OfferWidth - 150;
        return Paper.Well(OfferWidth, OfferHeight).Holding(
            new Row(10, Art.Icon(icon, 100), amount).Band(Anchor.Top, 110, -24),
            button.Sized(OfferWidth - 40, Metrics.ButtonHeight).Docked(Anchor.Bottom, 0, 22));
    }
}
