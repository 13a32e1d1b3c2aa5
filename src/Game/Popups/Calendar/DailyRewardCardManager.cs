/*
 * Paints one calendar card from a day's state and its rewards. DailyRewardPopupTemplate creates
 * the nodes and fills the slots, so Init may run only on a card that it has built.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>One day of the calendar: claimed, waiting to be claimed, or still locked.</summary>
public sealed class DailyRewardCardManager : Component
{
    /// <summary>
    /// One entry for each reward, in the order of the rewards.
    /// </summary>
    internal readonly List<(Image Icon, Label Amount)> slots = [];
    internal PrizeTile background = null!;
    internal Image header = null!;
    internal Label dayLabel = null!;
    internal Image checkMark = null!;

    /// <summary>Fills the card of a day, counted from 1.</summary>
    public void Init(DailyRewardGO rewardDay, bool active, int day)
    {
        // Claimed is tested first, so it wins over active. Only the active day gets no mark, and
        // that missing mark is also what makes its background shine.
        var (tone, headerTone, mark) = rewardDay.Claimed ? (PrizeTile.Claimed, Tone.Main, "check_badge")
            : active ? (Tone.Reward, Tone.Danger, null)
            : (Tone.Quiet, Tone.Info, "padlock");
        background.Show(tone, shining: mark is null);
        header.Color = headerTone.Face;
        dayLabel.Say(Text("main_screen", "dailyrewardpopup.daycard", day)).Outlined(headerTone.Lip, 3);
        checkMark.Sprite = mark is null ? null : Art.IconSprite(mark);
        // Pairs by position and stops at the shorter list; the template makes as many slots as the
        // day has rewards.
        foreach (var (slot, reward) in slots.Zip(rewardDay.rewards))
        {
            slot.Icon.Sprite = DailyRewardActionManager.instance.GetPrizeSprite(day, reward.rewardId);
            slot.Amount.Text = $"x{reward.rewardAmount}";
        }
    }
}
