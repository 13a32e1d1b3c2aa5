/*
 * Builds the player's items at start by joining two sources: the parameter document says which
 * items exist, and the ledger supplies each saved count. OnInit files one record per listed id and
 * enters its three pictures, so before it runs the lookups find nothing. The records handed out
 * are the live ones that Save later writes.
 */
namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>Keeps the player's items. Callers change a record in place and then call <see cref="Save"/>.</summary>
public sealed class ItemManager() : Module<ItemManager>(ModuleType.Items)
{
    readonly Ledger<ItemGO> items = new("Item", TollemarchEditorPrefs.items_key_item_data);
    readonly IconMap icons = new();
    readonly IconMap shopIcons = new();
    readonly IconMap popupIcons = new();

    public ItemsDefaultParamFile ItemParams { get; set; } = new();

    public string[] Ids { get; set; } = [];

    /// <summary>The record of an item; null when there is no such item.</summary>
    public ItemGO? Item(string? id) => items.Find(id);

    public string[] ItemTypes() => [.. ItemParams.itemTypes];

    /// <summary>
    /// The list is a new one, but its records are shared with the ledger, so changing an Amount
    /// here changes what Save writes.
    /// </summary>
    public List<ItemGO> ItemsOfType(string type) => [.. items.Records.Where(item => item.Type == type)];

    public Sprite? ItemIcon(string? id) => icons[id];

    public Sprite? ItemShopScreenIcon(string? id) => shopIcons[id];

    public Sprite? BuyPowerupPopupIcon(string? id) => popupIcons[id];

    /// <summary>
    /// Writes each filed record, changed or not.
    /// </summary>
    public void Save() => items.Save();

    protected override void OnInit()
    {
        ItemParams = ParamFiles.Read<ItemsDefaultParamFile>(RemoteConfigParams.key_items_params);
        Ids = [.. ItemParams.items.Select(entry => entry.id)];
        foreach (var entry in ItemParams.items)
        {
            // The initial amount counts only when no saved record can be read: with initAmount 3
            // and a saved 7, the item keeps 7. A repeated id gives null and is skipped, so the
            // first entry's type, price and pictures stand.
            if (items.Open(new ItemGO { Id = entry.id, Amount = entry.initAmount }) is not { } item)
                continue;

            (item.Type, item.LevelUnlock) = (entry.type, entry.unlockLevel);
            (item.ItemValueCurrency, item.ItemValueAmount) = (entry.currencyValue, entry.amountValue);
            if (!icons.Enter(entry.id, entry.icon))
                Log.Warning($"Warning: Item {entry.icon} doesn´t have an icon");
            if (!shopIcons.Enter(entry.id, entry.shopScreenIcon))
                Log.Warning($"Warning: Item {entry.shopScreenIcon} doesn´t have an icon");
            if (!popupIcons.Enter(entry.id, entry.purchasePopupIcon))
                Log.Warning($"Warning: Item {entry.purchasePopupIcon} doesn't have an icon");
        }

        Ready($"Item Manager inicializado en {Seconds} segundos");
    }
}
