using System.Text.Json;

namespace QuillAndLumen.Services.Purchasing;

/// <summary>
/// The store's books. They are kept among the game's preferences, so that a grant and the closing of its purchase
/// are committed together: no crash can lose a purchase or pay it twice.
/// </summary>
static class Ledger
{
    const string Key = "sandbox_store_ledger";

    public static IReadOnlyList<Purchase> Owned => Read().Owned;

    public static IReadOnlyList<Purchase> Unfinished => Read().Unfinished;

    public static Purchase Charge(string productId)
    {
        var books = Read();
        var purchase = new Purchase($"sandbox.{books.Orders + 1}", productId, Clock.UtcNow.Ticks);
        books.Unfinished.Add(purchase);
        Write(books with { Orders = books.Orders + 1 });
        return purchase;
    }

    public static void Finish(Purchase purchase)
    {
        var books = Read();
        if (!books.Unfinished.Remove(purchase))
            return;

        books.Owned.RemoveAll(owned => owned.ProductId == purchase.ProductId);
        books.Owned.Add(purchase);
        Write(books);
    }

    static Books Read()
    {
        var books = (Prefs.Has(Key) ? StrictJson.Read<Books>(Prefs.GetString(Key), Key) : null) ?? new Books(0, [], []);
        books.Owned.RemoveAll(purchase => purchase is null);
        books.Unfinished.RemoveAll(purchase => purchase is null);
        return books;
    }

    static void Write(Books books) => Prefs.SetString(Key, JsonSerializer.Serialize(books));

    sealed record Books(int Orders, List<Purchase> Owned, List<Purchase> Unfinished);
}
