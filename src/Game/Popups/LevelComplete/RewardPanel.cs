/*
 * Plays a reward in two timed steps: Show stores the amount and starts the icon's hop, then
 * SlideAmountOut reveals the text and sets off the sparkles. UpdateRewardPrize adds to the amount
 * stored by Show, so Show has to come first.
 */
namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>The level's reward: its icon hops, and the amount slides out from behind it.</summary>
sealed class RewardPanel : Node
{
    const float IconX = -140;
    const float AmountX = 115;
    const float AmountSlide = 135;
    const float BonusDelay = 1;

    readonly Image rewardIcon;
    readonly Label rewardAmountText;
    readonly Particles sparkles;
    long amount;

    public RewardPanel() => this.Sized(620, 220).Holding(
        Paper.Well().Stretched(),
        Art.Glow(300, Palette.Gold).At(IconX, 0),
        rewardAmountText = Paper.Headline("", TypeSize.Hero, Tone.Reward.Lip.Darker(0.35f)).OneLine().Sized(320, 140).At(AmountX, 2),
        rewardIcon = new Image().Sized(170).At(IconX, 0),
        sparkles = Art.Sparkles(playsWhenShown: false).At(IconX, 0));

    public void Show(Reward reward, float delay)
    {
        Active = true;
        rewardIcon.Sprite = reward.Icon();
        SetAmount(reward.Amount);
        rewardIcon.Animate().Wait(delay + 0.6f).MoveYTo(30, 0.075f).Then().MoveYTo(-10, 0.1f).Then().MoveYTo(0, 0.025f);
        // The text stays invisible until 0.15 s into the icon's 0.2 s hop, which starts at delay +
        // 0.6.
        rewardAmountText.Faded(0).Animate().Wait(delay + 0.75f).Call(SlideAmountOut);
    }

    /// <summary>Adds the wheel's bonus to the amount, once the wheel has faded away.</summary>
    public void UpdateRewardPrize(long bonus) => rewardIcon.Animate().Wait(BonusDelay).MoveYTo(10, 0.1f).Then().MoveYTo(0, 0.1f).Call(() =>
    {
        // The stored amount is read when the hop ends; 50 with a bonus of 25 becomes "+75".
        SetAmount(amount + bonus);
        SlideAmountOut();
    });

    void SetAmount(long value) => rewardAmountText.Text = $"+{amount = value}";

    void SlideAmountOut()
    {
        // Starts at 115 - 135 = -20, so a second call replays the whole slide.
        rewardAmountText.At(AmountX - AmountSlide, rewardAmountText.Y).Faded(1).Animate().MoveXTo(AmountX, 0.2f);
        sparkles.Play();
    }
}
