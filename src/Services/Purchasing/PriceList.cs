namespace QuillAndLumen.Services.Purchasing;

/// <summary>How the store presents a product: its price, its icon, and the codes of its title and description.</summary>
sealed record Listing(string Price, string Icon, string TitleCode, string DescriptionCode);

/// <summary>What a real store is told in its console, read from a shipped table. Any other product is a plain pack.</summary>
sealed class PriceList
{
    const string Table = "Store/price_list.csv";

    static readonly string[] Columns = ["id", "price", "icon", "title", "description"];

    static readonly Listing PlainPack = new("$1.99", "gift", "store.pack", "store.about.pack");

    readonly Dictionary<string, Listing> listings = [];

    public PriceList()
    {
        try
        {
            var rows = Csv.Parse(Files.ReadShipped(Table));
            if (rows is [var header, ..] && !header.SequenceEqual(Columns))
                Log.Warning($"The columns of {Table} are not {string.Join(',', Columns)}: it is not used.");
            else
            {
                foreach (var row in rows.Skip(1))
                {
                    if (row is [var id, var price, var icon, var title, var description])
                        listings[id] = new Listing(price, icon, title, description);
                }
            }
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"The store's price list cannot be read: {error.Message}");
        }
    }

    public Listing this[string productId] => listings.GetValueOrDefault(productId, PlainPack);
}
