using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Game.Screens.Shop;

/// <summary>Lays the purchases out in rows of cards, and frames each purchase from the wait to the prize reveal.</summary>
public sealed class ShopScreenManager : ListScreen
{
    const float RowShineStep = 0.25f;
    const float CardShineStep = 0.5f;
    const float SingleCardShineLead = 1;
    const float RevealDelay = 1;

    internal Node iapsPanel = null!;
    internal Node storeClosed = null!;
    internal PurchaseWaitPanelManager purchaseWaitPanel = null!;

    readonly Dictionary<string, IAPParams> iapParamsDict = [];
    float rowShineDelay;

    static PrizesPanelManager prizesPanelManager => LevelScreenManager.instance.prizesPanelManager;

    static IEnumerable<CurrencyPanelManager> Counters =>
        new[] { prizesPanelManager.currencyPanel1, prizesPanelManager.currencyPanel2 }.OfType<CurrencyPanelManager>();

    public override void Initpanel()
    {
        base.Initpanel();

        // What has been restored or delivered since the shop was built must not be sold again.
        RemoveOwnedCards();
    }

    /// <summary>Holds the counters still, so that they rise with the reveal and not when the purchase is saved.</summary>
    public void BeginPurchaseFlow()
    {
        foreach (var counter in Counters)
            counter.SetAutoRefresh(false);
        purchaseWaitPanel.Node.Active = true;
    }

    public void EndPurchaseFlow(string iapId, bool purchased)
    {
        // A slow store may answer when the player has left the menu.
        if (IsDestroyed)
            return;

        purchaseWaitPanel.ClosePanel();

        // A one-off that the store took payment for and has not delivered yet is on its way: it is not sold again.
        RemoveOwnedCards();
        var prizes = purchased ? Reward.Prizes(iapParamsDict[iapId].Rewards()) : [];
        foreach (var counter in Counters)
        {
            counter.SetAutoRefresh(true);

            // Without a reveal, nothing else would show what the other tabs paid during the wait.
            if (prizes.Count == 0)
                counter.RefreshCounter();
        }

        if (prizes.Count > 0)
            After(RevealDelay, () => prizesPanelManager.Init(prizes));
    }

    /// <summary>Removes a card. Its row goes with a pack, and with the row's last card.</summary>
    public void DestroyCard(Node card)
    {
        if (card.IsDestroyed)
            return;

        var row = card.Parent!.FindAbove<Row>()!;
        var takesRow = card.Get<ShopScreenPackCardManager>() is not null || row.Children.Count(child => !child.IsDestroyed) == 1;
        (takesRow ? row : card).Destroy();
    }

    // Every card of a one-off goes as soon as it is owned, whichever card or other offer sold it.
    protected override void OnEnable() => Listen(IAPActionManager.OnProductPurchased, _ => RemoveOwnedCards());

    protected override void OnCreate()
    {
        foreach (var purchase in ParamFiles.Read<IAPDefaultParamFile>(RemoteConfigParams.key_iap_params).inAppPurchases)
            iapParamsDict[purchase.iapId] = purchase;

        var rows = IAPActionManager.IsReady ? ParamFiles.Read<ShopScreenParamFile>(RemoteConfigParams.key_shop_screen_params).rows : [];
        foreach (var row in rows)
        {
            AddRow(row);
            rowShineDelay += RowShineStep;
        }

        storeClosed.Active = iapsPanel.Children.Count == 0;
    }

    void RemoveOwnedCards()
    {
        foreach (var card in iapsPanel.FindAll<ShopCard>().Where(card => IsOwned(card.iapParams)))
            DestroyCard(card.Node);
    }

    static bool IsOwned(IAPParams purchase) => IAPActionManager.instance.IsOwnedOneOff(purchase.iapId);

    void AddRow(ShopScreenRowParam rowParam)
    {
        var row = ShopScreenTemplate.Row();
        var shineDelay = rowShineDelay;
        foreach (var item in rowParam.iapItems)
        {
            if (!iapParamsDict.TryGetValue(item.iapId, out var purchase))
            {
                Log.Warning($"The shop names the unknown purchase \"{item.iapId}\".");
                continue;
            }

            if (IsOwned(purchase))
                break;

            if (purchase.products.Count > 1)
            {
                Add(ShopCardTemplates.Pack(item.isOneTime), shineDelay);
            }
            else
            {
                Add(item.useBigScreenCard ? ShopCardTemplates.LargeItem() : ShopCardTemplates.Item(), shineDelay - SingleCardShineLead);
                shineDelay += CardShineStep;
            }

            void Add(ShopCard card, float delay)
            {
                row.Add(card.Node);
                card.Init(item, purchase, delay, () => DestroyCard(card.Node), BeginPurchaseFlow, EndPurchaseFlow);
            }
        }

        if (row.Children.Count > 0)
            iapsPanel.Add(row);
    }
}
