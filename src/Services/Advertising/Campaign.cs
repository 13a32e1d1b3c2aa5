namespace QuillAndLumen.Services.Advertising;

/// <summary>One thing of the game's own that the house ads speak of.</summary>
sealed record Campaign(string Name, string Icon, string LeftIcon, string RightIcon, Color Light, Color Deep)
{
    static readonly Campaign[] All =
    [
        new("worlds", "planet_ringed", "planet_moon", "planet_blue", Color.Hex(0x5b48c8), Color.Hex(0x17164a)),
        new("daily", "gift", "coin", "star", Color.Hex(0x2f83de), Color.Hex(0x1d2f7c)),
        new("shop", "chest_open", "gem", "coins_2", Color.Hex(0xb8459c), Color.Hex(0x431d6b)),
    ];

    public string HeadlineCode => $"ad.{Name}.headline";

    public string LineCode => $"ad.{Name}.line";

    /// <summary>The campaigns take turns.</summary>
    public static Campaign Number(int turn) => All[turn % All.Length];
}
