/*
 * Runs the season popup: OnStart builds a row per ladder, and Refresh rewrites texts, rows and
 * buttons from the season's data. Claims, the end of a purchase and the store's purchase signal
 * lead back to Refresh. The rows stay in ladder order, so a row's index is its ladder's index.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>Shows the season's ladders, claims their rewards and sells the premium pass.</summary>
public sealed class SeasonsPopupManager : Popup
{
    const string PriceWithoutStore = "CLP 2.900";

    // So many ladders at either end of the list are shown without scrolling from that end.
    const int EndLadders = 2;

    public static readonly Signal PopupClosedAction = new();

    public PrizesPanelManager? prizesPanelManager;

    internal Label welcomeMessage = null!;
    internal Node progressBarPanel = null!;
    internal Label daysLeftIcon = null!;
    internal ProgressBar ladderProgressBar = null!;
    internal Label ladderNumberText = null!;
    internal ScrollView ladderScroll = null!;
    internal LipButton normalButton = null!;
    internal LipButton premiumButton = null!;

    readonly List<SeasonsPopupLadderManager> ladderGOs = [];
    bool isPurchasing;

    static SeasonsManager Seasons => SeasonsManager.instance;

    public void Refresh()
    {
        if (Seasons.CurrentSeason is not { } season)
            return;

        // The key holds the season number, so each season has its own welcome. It is read before
        // it is written; the other way round the welcome could not appear. A later Refresh finds
        // it and shows the progress instead.
        var openedKey = $"key_season{season.seasonNumber}_popup_opened_before";
        progressBarPanel.Active = Prefs.Has(openedKey);
        welcomeMessage.Say(Text("popups", "seasonspopup.welcome", season.seasonNumber)).Active = !progressBarPanel.Active;
        Prefs.SetInt(openedKey, 1);

        Title.Say(Text("popups", "seasonspopup.title", season.seasonNumber));
        daysLeftIcon.Say(Seasons.DaysLeft);
        ladderProgressBar.ShowSteps(season.currLadderSteps, Seasons.LadderProgress.Total);
        ladderNumberText.Text = $"{season.currLadder}";
        foreach (var (index, row) in ladderGOs.Index())
            row.Init(index, Seasons.ParamFile, season);

        var price = IAPActionManager.instance.Product(Seasons.ParamFile.premiumSeasonIapId)?.price ?? PriceWithoutStore;
        premiumButton.Caption.Say(
            season.premiumPassPurchased ? Text("popups", "seasonspopup.claim") : Text("popups", "seasonspopup.pass", price));
        // The button changes its job with the pass: before, it sells and is off while a pass is on
        // its way; after, it claims and is off when nothing is left.
        premiumButton.Interactable = season.premiumPassPurchased ? Seasons.HasUnclaimed(premium: true) : !Seasons.IsPassOnItsWay;
        normalButton.Interactable = Seasons.HasUnclaimed(premium: false);
    }

    public void NormalButtonPressed() => Reveal(Seasons.ClaimNormalReward());

    public void PremiumButtonPressed()
    {
        if (Seasons.CurrentSeason is { premiumPassPurchased: true })
        {
            Reveal(Seasons.ClaimPremiumReward());
        }
        else if (Seasons.Available && !isPurchasing)
        {
            // Set before the call, so that a callback arriving at once is not overwritten.
            isPurchasing = true;
            Seasons.PurchasePremiumPass(PurchaseEnded);
        }
    }

    public void ClosePopup()
    {
        SaveTodayPopupShown();
        Close(PopupClosedAction.Raise);
    }

    public void ShowPrizePanel(List<SeasonsParamFile.RewardParams> rewards) => prizesPanelManager.Reveal(rewards.Prizes());

    public void SaveTodayPopupShown() => ShownMarker.Seasons.Mark();

    // A pass that the store delivers late, with no purchase waiting for it, turns the offer into the premium claim.
    protected override void OnEnable() => Listen(IAPActionManager.OnProductPurchased, _ => Refresh());

    protected override void OnStart()
    {
        ladderGOs.AddRange(Seasons.ParamFile.ladders.Select(_ => SeasonsPopupTemplate.Ladder()));
        ladderGOs.ForEach(row => ladderScroll.Content.Add(row.Node));
        Refresh();
        Run(ScrollToCurrentLadder());
    }

    IEnumerable<Wait> ScrollToCurrentLadder()
    {
        // The largest offset depends on the rows that OnStart has just added, so it is read after
        // the frame's end.
        yield return Wait.EndOfFrame;
        var (current, count) = (Seasons.CurrentSeason?.currLadder ?? 1, ladderGOs.Count);
        // With 20 ladders, 2 gives 0, 18 gives 1 and 10 gives 8 / 16 = 0.5. The last branch needs
        // more than 4 ladders to be reached, so it cannot divide by zero.
        var share = current <= EndLadders ? 0
            : current >= count - EndLadders ? 1
            : (float)(current - EndLadders) / (count - 2 * EndLadders);
        var offset = share * ladderScroll.MostOffset;
        // Short of the end, the list stops on a whole row, so that its top row is not cut in half.
        const float Row = SeasonsPopupTemplate.RowHeight;
        // An offset of 500 becomes 2 * 196 = 392.
        ladderScroll.Offset = share < 1 ? MathF.Floor(offset / Row) * Row : offset;
    }

    void Reveal(List<SeasonsParamFile.RewardParams>? rewards)
    {
        // Null means that nothing was claimed to show, yet the buttons are still brought up to
        // date.
        if (rewards is not null)
            ShowPrizePanel(rewards);
        Refresh();
    }

    void PurchaseEnded(bool succeeded)
    {
        isPurchasing = false;
        // The store may answer after the popup is gone, when its widgets must not be touched.
        // Success and failure are treated alike, as Refresh reads the outcome from the season.
        if (!IsDestroyed)
            Refresh();
    }
}
