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

        // What has been restored since the shop was built must not be sold again.
        foreach (var card in iapsPanel.FindAll<ShopCard>().Where(card => IsOwned(card.iapParams)))
            DestroyCard(card.Node);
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
        purchaseWaitPanel.ClosePanel();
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
        var row = card.Parent!.FindAbove<Row>()!;
        var takesRow = card.Get<ShopScreenPackCardManager>() is not null || row.Children.Count == 1;
        (takesRow ? row : card).Destroy();
    }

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

    static bool IsOwned(IAPParams purchase) =>
        purchase.iapType == IAPType.NonConsumable && IAPActionManager.instance.IsProductPurchased(purchase.iapId);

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
