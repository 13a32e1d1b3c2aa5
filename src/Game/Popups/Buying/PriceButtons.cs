namespace QuillAndLumen.Game.Popups.Buying;

public static class PriceButtons
{
    /// <summary>Puts a currency's icon and a price on a picture button.</summary>
    public static void ShowPrice(this LipButton button, string? currencyId, long price)
    {
        button.Icon!.Sprite = CurrencyManager.instance.CurrencyIcon(currencyId);
        button.Caption.Say($"{price}");
    }
}
