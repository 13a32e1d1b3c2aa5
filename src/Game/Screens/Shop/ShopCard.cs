using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Game.Screens.Shop;

/// <summary>What every card of the shop has: a picture, and a price button that runs the purchase.</summary>
public abstract class ShopCard : Component
{
    /// <summary>Lets the wait panel fade in before the store's sheet opens.</summary>
    const float StoreDelay = 1.1f;

    internal Image iapIcon = null!;
    internal LipButton purchaseButton = null!;

    internal IAPItemParam iAPItemParam { get; private set; } = null!;

    internal IAPParams iapParams { get; private set; } = null!;

    /// <summary>Empty for a card without a title.</summary>
    protected Phrase Title => Text("shop_screen", iAPItemParam.cardTitleId);

    static IAPActionManager Store => IAPActionManager.instance;

    public void Init(
        IAPItemParam item, IAPParams purchase, float shineDelay,
        Action destroyAction, Action beginPurchaseFlowAction, Action<string, bool> endPurchaseFlowAction)
    {
        (iAPItemParam, iapParams) = (item, purchase);
        iapIcon.Sprite = Store.IAPIcon(item.iapId);
        if (Store.Product(item.iapId) is { } product)
            purchaseButton.Caption.Say(product.price);
        Node.FindAll<ButtonShineAnimation>()[0].animDelay += shineDelay;
        purchaseButton.Named(item.iapId).Clicked += () =>
        {
            beginPurchaseFlowAction();
            After(StoreDelay, () => Store.PurchaseProduct(item.iapId, Conclude));
        };
        ShowContents();

        // The shop may have taken the card away already, when the purchase made its one-off owned.
        void Conclude(bool purchased)
        {
            endPurchaseFlowAction(item.iapId, purchased);
            if (purchased && purchase.iapType == IAPType.NonConsumable && !IsDestroyed)
                destroyAction();
        }
    }

    protected abstract void ShowContents();
}
