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

    // The store closes an order in the call that grants it, so each grant of a frame goes with an order closed in it.
    readonly List<(string ProductId, string When)> grantsInFrame = [];
    List<Purchase> lastUnfinished = [];

    public void Listen(TestGame game) => IAPActionManager.OnProductPurchased.Add(id => grantsInFrame.Add((id, Moment.Of(game))));

    /// <summary>Takes the purchases that a run before this watch finished as granted then.</summary>
    public void TakeAsFound()
    {
        foreach (var order in Outside.Store.Owned)
            granted.TryAdd(order.OrderId, (order.ProductId, "before the watch began"));
        lastUnfinished = [.. Outside.Store.Unfinished];
    }

    public void CloseFrame(TestGame game)
    {
        var unfinished = Outside.Store.Unfinished;
        foreach (var order in unfinished)
            charged.TryAdd(order.OrderId, $"{order.ProductId}, charged {Moment.Of(game)}");

        foreach (var order in lastUnfinished.Where(order => !unfinished.Contains(order)))
        {
            if (grantsInFrame.FindIndex(grant => grant.ProductId == order.ProductId) is >= 0 and var grant)
            {
                Grant(game, order, grantsInFrame[grant].When);
                grantsInFrame.RemoveAt(grant);
            }
            else if (!granted.ContainsKey(order.OrderId))
            {
                breach($"A paid purchase was lost: the store closed order {order.OrderId} ({charged.GetValueOrDefault(order.OrderId)}) "
                    + $"without its grant, {Moment.Of(game)}.");
            }
        }

        // A grant that closed no order is for the oldest that waits, and is paid again if that one is delivered once more.
        foreach (var (productId, when) in grantsInFrame)
        {
            if (unfinished.FirstOrDefault(order => order.ProductId == productId && !granted.ContainsKey(order.OrderId)) is { } order)
            {
                Grant(game, order, when);
                continue;
            }

            var earlier = granted.Where(order => order.Value.ProductId == productId).Select(order => $"{order.Key} {order.Value.When}");
            breach($"Paid twice: {productId} was granted {when} with no order of it left to grant; granted before: [{string.Join("; ", earlier)}].");
        }

        grantsInFrame.Clear();
        lastUnfinished = [.. unfinished];
    }

    /// <summary>For a game that has started with every service working and let the store deliver what it held back.</summary>
    public void CheckAllGranted(TestGame game)
    {
        foreach (var order in Outside.Store.Unfinished.Concat(Outside.Store.Owned).Where(order => !granted.ContainsKey(order.OrderId)))
        {
            var when = charged.GetValueOrDefault(order.OrderId, $"{order.ProductId}, charged at {new DateTime(order.Time):yyyy-MM-dd HH:mm:ss} UTC");
            breach($"A paid purchase never arrived: order {order.OrderId} ({when}) was still not granted with every service working, {Moment.Of(game)}.");
        }
    }

    void Grant(TestGame game, Purchase order, string when)
    {
        var parameters = IAPActionManager.instance.IAPParam(order.ProductId)!;
        if (parameters.iapType == IAPType.NonConsumable && granted.FirstOrDefault(done => done.Value.ProductId == order.ProductId) is { Key: { } first } done)
        {
            breach($"A one-off product was sold twice: {order.ProductId} was granted for order {order.OrderId} {when}, after order "
                + $"{first} {done.Value.When}.");
        }

        granted[order.OrderId] = (order.ProductId, when);
        audit.Earn("purchase", order.OrderId, CoinAudit.Coins(parameters.Rewards()));
    }
}
