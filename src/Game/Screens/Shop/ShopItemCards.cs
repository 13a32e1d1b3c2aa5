using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Game.Screens.Shop;

/// <summary>A card for a purchase of at most one product, with its labels.</summary>
public abstract class SingleProductCard : ShopCard
{
    internal Label itemAmount = null!;
    internal Node oneTimeLabel = null!;
    internal Node discountLabel = null!;
    internal Label discountText = null!;

    protected ProductParams? Product => iapParams.products.FirstOrDefault();

    protected override void ShowContents()
    {
        itemAmount.Text = $"{Product?.amount}";
        oneTimeLabel.Active = iAPItemParam.isOneTime;
        discountLabel.Active = iAPItemParam.hasDiscount;
        discountText.Text = $"-{(int)(iAPItemParam.discount * 100)}%";
    }
}

/// <summary>The small card, three to a row. A title takes the place of its amount.</summary>
public sealed class ShopScreenItemCardManager : SingleProductCard
{
    protected override void ShowContents()
    {
        base.ShowContents();
        if (Title.IsTranslated)
            itemAmount.Say(Title);
    }
}

/// <summary>The card that fills a row, with both a title and an amount.</summary>
public sealed class ShopScreenLargeItemCardManager : SingleProductCard
{
    internal Label title = null!;
    internal Node amountLine = null!;
    internal Image itemIcon = null!;

    protected override void ShowContents()
    {
        base.ShowContents();
        title.Say(Title);
        amountLine.Active = Product is not null;
        itemIcon.Active = Product?.productType == ProductType.Currency;
        if (itemIcon.Active)
            itemIcon.Sprite = CurrencyManager.instance.CurrencyIcon(Product!.productId);
    }
}
