/*
 * Draws one row of the season popup, with a card for each side. The popup calls Init for each row
 * on every refresh, so the row keeps no state and sets again whatever depends on the season.
 * RewardCard turns a reward list and a ladder state into picture, amount, tag and tile colours.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>One ladder of the season: its number between its normal and its premium reward.</summary>
public sealed class SeasonsPopupLadderManager : Component
{
    static readonly Tone Premium = new(Palette.Violet.Lighter(0.62f), Palette.Violet, Palette.Ink);

    internal readonly RewardCard normalCard = new();
    internal readonly RewardCard premiumCard = new();
    internal Node premiumLock = null!;
    internal Image track = null!;
    internal Image ladderNumberImage = null!;
    internal Label ladderNumberText = null!;
    internal Node ladderLockIcon = null!;

    /// <summary>Fills the row of a ladder, counted from 0.</summary>
    public void Init(int index, SeasonsParamFile paramFile, CurrentSeasonParamFile season)
    {
        // Rewards and states are paired by index, so both lists must reach this far.
        var (ladder, states) = (paramFile.ladders[index], season.seasonLadders[index]);
        // With currLadder 3, indices 0 to 2 (shown as 1 to 3) are amber, and the lock icon sits on
        // index 3.
        track.Color = ladderNumberImage.Color = index < season.currLadder ? Palette.Amber : Palette.Stone;
        ladderNumberText.Text = $"{index + 1}";
        ladderLockIcon.Active = index == season.currLadder;
        premiumLock.Active = !season.premiumPassPurchased;
        normalCard.Show(ladder.rewards, states.normalLadderState, Tone.Quiet);
        // Without the pass the premium side counts as locked whatever its stored state, so it
        // shows no claim tag.
        premiumCard.Show(ladder.premiumRewards, season.premiumPassPurchased ? states.premiumLadderState : LadderState.Locked, Premium);
    }

    /// <summary>The parts of one side's card, which shows that side's first reward.</summary>
    internal sealed class RewardCard
    {
        internal PrizeTile background = null!;
        internal Image icon = null!;
        internal Label amount = null!;
        internal Node claimLabel = null!;
        internal Node claimedIcon = null!;

        public void Show(List<SeasonsParamFile.RewardParams> rewards, LadderState state, Tone lockedTone)
        {
            // An empty list gives null here, which leaves the amount blank.
            var reward = rewards.FirstOrDefault();
            icon.Sprite = SeasonsManager.instance.GetRewardSprite(reward?.rewardIcon ?? "");
            amount.Text = $"{reward?.rewardAmount}";
            claimLabel.Active = state == LadderState.Unlocked;
            claimedIcon.Active = state == LadderState.Claimed;
            // The locked tone is the fallback, and it is what sets the two sides apart.
            background.Show(claimedIcon.Active ? PrizeTile.Claimed : claimLabel.Active ? Tone.Reward : lockedTone, claimLabel.Active);
        }
    }
}
