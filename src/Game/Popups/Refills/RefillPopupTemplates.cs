namespace QuillAndLumen.Game.Popups.Refills;

public static class NoMoreLivesPopupTemplate
{
    public static NoMoreLivesPopupManager Create()
    {
        var popup = new NoMoreLivesPopupManager();
        return Paper.Popup(popup, Text("main_screen", "nomorelivespopup.title"), popup.CloseButtonPressed, tone: Tone.Info, content:
        [
            Paper.Illustration("heart_broken", 300),
            NextLife(Paper, popup),
            RefillParts.Offers(
                popup.currencyButtonBg = RefillParts.Offer("heart", popup.livesRewardText = RefillParts.Amount(),
                    popup.currencyButton = Paper.PictureButton(null, "", Tone.Reward, popup.CurrencyButtonPressed).Named("Refill")),
                RefillParts.Offer("heart", popup.videoRewardText = RefillParts.Amount(), Video(Paper, popup, "nomorelivespopup.free"))),
        ]);
    }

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
            Video(Night, popup, "nomorelivespopup.videobutton").Sized(660, Metrics.ButtonHeight),
        ]);
    }

    static Node NextLife(Skin skin, NoLivesPopup popup) => new Column(4,
        skin.Caption(Text("main_screen", "nomorelivespopup.message")),
        RefillParts.Timer(Art.Icon("stopwatch", 84), popup.timerText = RefillParts.Time(skin)))
    { FitsHeight = true }.Sized(Metrics.PopupContent, 0);

    static LipButton Video(Skin skin, NoLivesPopup popup, string code) =>
        skin.Button(Text("main_screen", code), Tone.Main, popup.RewardedVideoButtonPressed, "video")
            .Named("Video").With(new VideoOffer(() => popup.rewardedVideoId));
}

public static class NotEnoughEnergyPopupTemplate
{
    public static NotEnoughEnergyPopupManager Create()
    {
        var gauge = new EnergyPanelManager();
        var popup = new NotEnoughEnergyPopupManager { gauge = gauge };
        var video = Paper.Button(Text("main_screen", "nomorelivespopup.free"), Tone.Main, popup.RewardedVideoButtonPressed, "video")
            .Named("Video").With(new VideoOffer(() => popup.rewardedVideoId));
        return Paper.Popup(popup, Text("main_screen", "nomoreenergypopup.title"), popup.CloseButtonPressed, tone: Tone.Info, content:
        [
            Paper.Illustration("energy", 260),
            CounterTemplates.EnergyBar(Paper, gauge, TypeSize.Heading).Sized(Metrics.PopupContent, 88).With(gauge),
            RefillParts.Timer(gauge.plusOnePanel = CounterTemplates.PlusOne(Paper, 76), gauge.timerText = RefillParts.Time(Paper)),
            RefillParts.Offers(
                popup.currencyOffer = RefillParts.Offer("energy", RefillParts.Amount().Say(Text("main_screen", "nomoreenergypopup.refill")),
                    popup.currencyButton = Paper.PictureButton(null, "", Tone.Reward, popup.CurrencyButtonPressed).Named("Refill")),
                RefillParts.Offer("energy", popup.videoButtonText = RefillParts.Amount(), video)),
        ]);
    }
}

/// <summary>What the lives and energy popups are both made of.</summary>
static class RefillParts
{
    const float OfferWidth = (Metrics.PopupContent - Metrics.Gap) / 2;
    const float OfferHeight = 320;

    public static Label Time(Skin skin) => skin.Label("", TypeSize.Title).OneLine().Sized(230, 90);

    public static Row Timer(Node mark, Label time) => new Row(12, mark, time).Sized(Metrics.PopupContent, 90);

    public static Label Amount() => Paper.Label("", TypeSize.Title).Sized(0, 90).Fitting(width: true);

    /// <summary>Offers side by side; one on its own stands in the middle.</summary>
    public static Row Offers(params ReadOnlySpan<Node?> offers) => new Row(Metrics.Gap, offers).Sized(Metrics.PopupContent, OfferHeight);

    /// <summary>A card that says what is gained, above the button that gains it.</summary>
    public static Node Offer(string icon, Label amount, LipButton button)
    {
        amount.MaxWidth = OfferWidth - 150;
        return Paper.Well(OfferWidth, OfferHeight).Holding(
            new Row(10, Art.Icon(icon, 100), amount).Band(Anchor.Top, 110, -24),
            button.Sized(OfferWidth - 40, Metrics.ButtonHeight).Docked(Anchor.Bottom, 0, 22));
    }
}
