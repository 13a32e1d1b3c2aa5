using QuillAndLumen.Services.Purchasing;
using static QuillAndLumen.Game.Core.Purchases.IAPDefaultParamFile;

namespace QuillAndLumen.Workbench.Soak;

/// <summary>
/// The store's orders, as its receipts show them: each order charged is granted once, a one-off product in one order only, and
/// none is closed, or forgotten, without its grant.
/// </summary>
sealed class Orders(CoinAudit audit, Action<string> breach)
{
    readonly Dictionary<string, string> charged = [];
    readonly Dictionary<string, (string ProductId, string When)> granted = [];

    public void Listen(TestGame game) => IAPActionManager.OnProductPurchased.Add(id => Granted(game, id));

    /// <summary>Takes the purchases that a run before this watch finished as granted then.</summary>
    public void TakeAsFound()
    {
        foreach (var order in Outside.Store.Owned)
            granted.TryAdd(order.OrderId, (order.ProductId, "before the watch began"));
    }

    public void CloseFrame(TestGame game)
    {
        var unfinished = Outside.Store.Unfinished;
        foreach (var order in unfinished)
            charged.TryAdd(order.OrderId, $"{order.ProductId}, charged {Moment.Of(game)}");

        var lost = charged.Where(order => !granted.ContainsKey(order.Key) && !unfinished.Any(left => left.OrderId == order.Key))
            .Concat(Outside.Store.Owned.Where(order => !granted.ContainsKey(order.OrderId))
                .Select(order => KeyValuePair.Create(order.OrderId, $"{order.ProductId}, never seen unfinished")));
        foreach (var (orderId, what) in lost)
            breach($"A paid purchase was lost: the store closed order {orderId} ({what}) without its grant, {Moment.Of(game)}.");
    }

    /// <summary>For a game that has started with every service working and let the store deliver what it held back.</summary>
    public void CheckAllGranted(TestGame game)
    {
        foreach (var order in Outside.Store.Unfinished.Concat(Outside.Store.Owned).Where(order => !granted.ContainsKey(order.OrderId)))
        {
            var when = charged.GetValueOrDefault(order.OrderId, $"{order.ProductId}, charged at {new DateTime(order.Time):yyyy-MM-dd HH:mm:ss} UTC");
            breach($"A paid purchase never arrived: order {order.OrderId} ({when}) was not granted by {Moment.Of(game)}.");
        }
    }

    void Granted(TestGame game, string productId)
    {
        if (Outside.Store.Unfinished.FirstOrDefault(order => order.ProductId == productId && !granted.ContainsKey(order.OrderId)) is not { } order)
        {
            var earlier = granted.Where(order => order.Value.ProductId == productId).Select(order => $"{order.Key} {order.Value.When}");
            breach($"Paid twice: {productId} was granted {Moment.Of(game)} with no order of it left to grant; granted before: "
                + $"[{string.Join("; ", earlier)}].");
            return;
        }

        var parameters = IAPActionManager.instance.IAPParam(productId)!;
        if (parameters.iapType == IAPType.NonConsumable && granted.FirstOrDefault(done => done.Value.ProductId == productId) is { Key: { } first } done)
        {
            breach($"A one-off product was sold twice: {productId} was granted for order {order.OrderId} {Moment.Of(game)}, after order "
                + $"{first} {done.Value.When}.");
        }

        granted[order.OrderId] = (productId, Moment.Of(game));
        audit.Earn("purchase", order.OrderId, CoinAudit.Coins(parameters.Rewards()));
    }
}
