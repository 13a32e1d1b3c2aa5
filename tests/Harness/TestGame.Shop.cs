/*
 * Builds options whose shop sells chosen purchases, by editing the parameter documents for the
 * shop's rows and for the purchases. The pack setup chains three edits: the bomb goes on sale, two
 * purchases gain products, and the shop's rows are set to show them.
 */
using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Harness;

public sealed partial record GameOptions
{
    /// <summary>
    /// Replaces the file's rows outright; each inner array becomes one row, in the order given.
    /// </summary>
    public GameOptions WithShop(params IAPItemParam[][] rows) => Tuned<ShopScreenParamFile>(RemoteConfigParams.key_shop_screen_params,
        file => file.rows = [.. rows.Select(row => new ShopScreenRowParam { iapItems = [.. row] })]);

    public GameOptions TuningPurchases(Action<IAPDefaultParamFile> edit) => Tuned(RemoteConfigParams.key_iap_params, edit);

    /// <summary>These options with two purchases made into packs, since the shipped game has none: "starter_pack" and "coins_6".</summary>
    public GameOptions SellingPacks() => SellingBombs().TuningPurchases(file =>
    {
        // Edits only purchases already in the file; an absent id is passed over without an error.
        foreach (var purchase in file.inAppPurchases.Where(purchase => purchase.iapId is "starter_pack" or "coins_6"))
        {
            // Added to what the purchase already grants; the id matches the item that SellingBombs
            // puts in the items file.
            purchase.products.Add(new() { productType = ProductType.Item, productId = TestGame.BombId, amount = 3 });
            purchase.products.Add(new() { productType = ProductType.Energy, amount = 7 });
        }
    }).WithShop(
        [new() { iapId = "starter_pack", cardTitleId = "card.starter_pack", isOneTime = true }],
        [
            new() { iapId = "coins_1", hasDiscount = true, discount = 0.999f, isOneTime = true },
            new() { iapId = "no_ads", cardTitleId = "card.no_ads", discount = 0.5f },
            new() { iapId = "coins_2" },
        ],
        [new() { iapId = "coins_6", cardTitleId = "card.starter_pack" }]);
}
