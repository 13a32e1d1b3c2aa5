/*
 * Plays a level's payment as one timed sequence, all of it scheduled by Init. The card grows,
 * holds and shrinks while ShowCoin sends off up to five coins, and the counter's own gain follows
 * at 1.6 seconds. The balance already holds the payment, so only what is shown changes here.
 */
namespace QuillAndLumen.Game.Screens.Prizes;

/// <summary>Shows what a level has paid, and flies a few coins from there into their counter.</summary>
public sealed class LevelCompletePrizePanelManager : Component
{
    const float fade_in_time = 0.5f;
    const float coins_float_time = 2;
    const float coins_travel_time = 1;
    const int maxCoinsAmount = 5;
    const float GainSeconds = 1.6f;
    const float ShrinkSeconds = 0.25f;

    internal Image currencyIcon = null!;
    internal Label amountText = null!;
    internal AudioSource coinStartSound = null!;
    internal AudioSource coinEndSound = null!;

    public void Init(string currencyId, long currencyAmount, CurrencyPanelManager currencyPanel, Action endAction)
    {
        // The counter goes back to before the payment: a balance of 120 with 50 paid shows 70. It
        // stops at 0 if the balance is smaller than the payment.
        currencyPanel.setManualCurrencyAmount(Math.Max(0, CurrencyManager.instance.Balance(currencyId) - currencyAmount));
        currencyIcon.Sprite = CurrencyManager.instance.CurrencyIcon(currencyId);
        amountText.Text = $"+{currencyAmount}";

        Node.Scaled(0).Animate()
            .ScaleTo(1, fade_in_time, Ease.OutBack).Wait(coins_float_time - fade_in_time).ScaleTo(0, ShrinkSeconds).OnComplete(endAction);
        var coins = Math.Min(currencyAmount, maxCoinsAmount);
        // The starts are spread over one second: five coins leave at 0.5, 0.7, 0.9, 1.1 and 1.3.
        // An amount of 0 skips the loop, and the division with it.
        for (var coin = 0; coin < coins; coin++)
            After(fade_in_time + (float)coin / coins, () => ShowCoin(currencyPanel.currencyImage));
        var prize = new PrizeGO { type = PrizeGO.PrizeType.Currency, prizeId = currencyId, prizeAmount = currencyAmount };
        After(GainSeconds, () => currencyPanel.CurrencyPrizeGained(prize, playCoinsAddedSfx: false));
    }

    void ShowCoin(Node counterIcon)
    {
        coinStartSound.Play();
        var coin = Node.Add(new Image(currencyIcon.Sprite) { Size = currencyIcon.Size, Name = "FlyingCoin" });
        coin.CanvasPosition = currencyIcon.CanvasPosition;
        coin.Animate().FadeTo(0.25f, coins_travel_time, Ease.InSine).FlyTo(counterIcon.CanvasPosition, coins_travel_time).OnComplete(() =>
        {
            coinEndSound.Play();
            // Coins can land 0.2 seconds apart, so the icon returns to its plain size before each
            // pulse, or the pulses could run into each other.
            counterIcon.KillAnimations().Scaled(1).Animate().ScaleTo(1.2f, 0.1f).Then().ScaleTo(1, 0.1f);
            coin.Destroy();
        });
    }
}
