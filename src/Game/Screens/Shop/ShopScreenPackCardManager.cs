/*
 * Sorts the products of a pack into two panels, currencies and items, with one line for each
 * product and its icon taken from the manager of its type.
 */
using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Game.Screens.Shop;

/// <summary>The card of a purchase of several products, which lists its currencies and items.</summary>
public sealed class ShopScreenPackCardManager : ShopCard
{
    internal Label title = null!;
    internal Node currenciesPanel = null!;
    internal Node itemsPanel = null!;

    protected override void ShowContents()
    {
        title.Say(Title);
        foreach (var product in iapParams.products)
        {
            var (id, amount) = (product.productId, product.amount);
            // The product's type picks the icon source and the panel, and a product of any other
            // type adds no line.
            if (product.productType == ProductType.Currency)
                currenciesPanel.Add(ShopCardTemplates.PackLine(CurrencyManager.instance.CurrencyShopIcon(id), $"{amount}"));
            else if (product.productType == ProductType.Item)
                itemsPanel.Add(ShopCardTemplates.PackLine(ItemManager.instance.ItemShopScreenIcon(id), $"x{amount}"));
        }

        // A panel left without lines is hidden, so a pack of two currencies shows no item panel.
        currenciesPanel.Active = currenciesPanel.Children.Count > 0;
        itemsPanel.Active = itemsPanel.Children.Count > 0;
    }
}
