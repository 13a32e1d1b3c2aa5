/*
 * Describes the purchase catalogue as it is read from a parameter document: IAPPlugin turns the
 * entries into store definitions, and Rewards turns the products of an entry into what the player
 * receives.
 */
namespace QuillAndLumen.Game.Core.Purchases;

/// <summary>The in-app purchases on sale, and what each gives.</summary>
public sealed class IAPDefaultParamFile
{
    public enum IAPType
    {
        Consumable,
        NonConsumable,
    }

    /// <summary>
    /// Json reads enumerations as numbers, so the order is part of the document format: 2 means
    /// Energy.
    /// </summary>
    public enum ProductType
    {
        Currency,
        Item,
        Energy,
        Energy_Bar,
    }

    public List<IAPParams> inAppPurchases = [];

    public sealed class IAPParams
    {
        public string iapId = "";
        public string? icon;
        public string? androidIapId;
        public string? iosIapId;
        public IAPType iapType;
        public List<ProductParams> products = [];

        /// <summary>
        /// Lazy: each enumeration builds the rewards anew from the current products.
        /// </summary>
        public IEnumerable<Reward> Rewards() =>
            products.Select(product => Reward.Of(product.productType, product.productId, product.amount));
    }

    public sealed class ProductParams
    {
        public ProductType productType;
        public string? productId;
        public int amount;
    }
}
