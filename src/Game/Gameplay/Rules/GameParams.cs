namespace QuillAndLumen.Game.Gameplay.Rules;

/// <summary>The game screen's prices, in coins.</summary>
public static class GameParams
{
    /// <summary>The id of the currency that the game screen pays and charges in.</summary>
    public const string Coins = "currency_coin";

    public const int hint_currency_value = 85;
    public const int bomb_currency_value = 140;

    /// <summary>What each letter of a solved word pays.</summary>
    public const int word_completed_curremcy_price = 1;
}
