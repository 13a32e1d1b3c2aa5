namespace QuillAndLumen.Game.Core.Purchases;

/// <summary>A product as the store lists it. The product query fills the ids, price, title and description.</summary>
public sealed class IAPProductGO
{
    public string? productId;
    public string? androidProductId;
    public string? iOSProductId;
    public string? type;
    public string? price;
    public long price_amount_micros;
    public string? price_currency_code;
    public string? title;
    public string? description;
    public string? subscriptionPeriod;
    public string? freeTrialPeriod;
    public string? introductoryPrice;
    public string? introductoryPriceAmountMicros;
    public string? introductoryPricePeriod;
    public string? introductoryPriceCycles;
    public string? rewardToken;
}

/// <summary>A purchase that the player has made.</summary>
public sealed class IAPPurchaseGO
{
    public string? orderId;
    public string? packageName;
    public string? productId;
    public long purchaseTime;
    public string? purchaseToken;
    public bool autoRenewing;
}
