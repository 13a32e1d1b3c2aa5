namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>Keeps the player's balances. Callers change a record in place and then call <see cref="save"/>.</summary>
public sealed class CurrencyManager() : Module<CurrencyManager>(ModuleType.Currencies)
{
    const string NoIcon = "Error: Icono de Currency {0} no existe";

    public static readonly Signal CurrenciesSaved = new();

    readonly Ledger<CurrencyGO> currencies = new("Currency", TollemarchEditorPrefs.currencies_key_currency_data);
    readonly IconMap icons = new(NoIcon);
    readonly IconMap shopIcons = new(NoIcon);

    public CurrenciesDefaultParamFile CurrencyParams { get; set; } = new();

    public string[] Ids { get; set; } = [];

    /// <summary>The record of a currency; null, with an error logged, when there is no such currency.</summary>
    public CurrencyGO? Currency(string? id)
    {
        var currency = currencies.Find(id);
        if (currency is null)
            Log.Error($"Error: Currency {id} no existe");
        return currency;
    }

    /// <summary>What the player has of a currency: nothing, of an unknown one.</summary>
    public long Balance(string? id) => Currency(id)?.Amount ?? 0;

    public bool CanAfford(string? id, long price) => Currency(id)?.Amount >= price;

    /// <summary>Pays a price and saves, unless the balance is too low.</summary>
    public bool TrySpend(string? id, long price)
    {
        if (Currency(id) is not { } currency || currency.Amount < price)
            return false;

        currency.Amount -= price;
        save();
        return true;
    }

    public Sprite? CurrencyIcon(string? id) => icons[id];

    public Sprite? CurrencyShopIcon(string? id) => shopIcons[id];

    public void save()
    {
        currencies.Save();
        CurrenciesSaved.Raise();
    }

    protected override void OnInit()
    {
        CurrencyParams = ParamFiles.Read<CurrenciesDefaultParamFile>(RemoteConfigParams.key_currencies_params);
        Ids = [.. CurrencyParams.defaultParams.Select(entry => entry.id)];
        foreach (var entry in CurrencyParams.defaultParams)
        {
            if (currencies.Open(new CurrencyGO { Id = entry.id, Amount = entry.initAmount }) is not { } currency)
                continue;

            currency.LevelUnlock = entry.levelUnlock;
            icons.Enter(entry.id, entry.icon);
            if (!shopIcons.Enter(entry.id, entry.shopScreenIcon))
                Log.Warning($"Warning: Currency {entry.icon} doesn´t have an icon");
        }

        Ready($"Currency Manager inicializado en {Seconds} segundos");
    }
}
