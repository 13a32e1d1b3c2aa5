namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    public GameOptions WithCoins(long amount) => WithPref(
        string.Format(TollemarchEditorPrefs.currencies_key_currency_data, TestGame.CoinsId),
        new CurrencyGO { Id = TestGame.CoinsId, Amount = amount });

    /// <summary>These options with one item on sale, since the shipped game has none.</summary>
    public GameOptions SellingBombs(int price = 100) => Tuned<ItemsDefaultParamFile>(RemoteConfigParams.key_items_params, file =>
        file.items.Add(new()
        {
            id = TestGame.BombId,
            type = "powerup",
            icon = "Icons/bomb",
            shopScreenIcon = "Icons/bomb",
            purchasePopupIcon = "Icons/bomb",
            currencyValue = TestGame.CoinsId,
            amountValue = price,
        }));

    public GameOptions WithPref(string key, object value) => this with { Prefs = new(Prefs) { [key] = value } };
}

public sealed partial class TestGame
{
    public const string CoinsId = GameParams.Coins;
    public const string BombId = "bomb";

    /// <summary>The balance; setting it saves it.</summary>
    public long Coins
    {
        get => CurrencyManager.instance.Balance(CoinsId);
        set
        {
            CurrencyManager.instance.Currency(CoinsId)!.Amount = value;
            CurrencyManager.instance.save();
        }
    }

    public long Bombs => ItemManager.instance.Item(BombId)!.Amount;

    /// <summary>The lives; setting them loses or adds the difference.</summary>
    public int Lives
    {
        get => LivesActionManager.instance.GetLives();
        set
        {
            for (var lives = Lives; lives > value; lives--)
                LivesActionManager.instance.LifeLost();
            LivesActionManager.instance.AddLives(value - Lives);
        }
    }

    /// <summary>Loses every life and opens the no-lives popup of the first style, or of the second.</summary>
    public NoLivesPopup RunOutOfLives(bool irregular = false)
    {
        Lives = 0;
        if (irregular)
            NoMoreLivesPopupTemplate.CreateIrregular().Open(Scenes.Current!).Init("extra_life", 12);
        else
            NoMoreLivesPopupTemplate.Create().Open(Scenes.Current!).Init();
        Wait(1.5f);
        return Find<NoLivesPopup>();
    }

    /// <summary>Asks for a placement's video and watches it to its end.</summary>
    public void WatchVideo(string placementId)
    {
        RewardedVideosActionManager.instance.ShowAd(placementId);
        WatchAd();
    }

    /// <summary>Starts a purchase and confirms it on the store's sheet.</summary>
    public void Buy(string iapId)
    {
        IAPActionManager.instance.PurchaseProduct(iapId, _ => { });
        ConfirmPurchase();
    }
}
