/*
 * Gives the selected card help: a letter hint paid in coins or by a video, and the bomb. The
 * button methods do nothing unless the state is playing, and CheckWordIfAllLocked sends a row
 * without open boxes to the word check instead. ActivateHint and ActivateBomb change and save the
 * card, and coins are taken only after they return true. Video hints are counted in owedVideoHints
 * and in Prefs, then handed out by GiveOwedVideoHint, which OnUpdate also calls.
 */
namespace QuillAndLumen.Game.Gameplay.Rules;

// The letter hint, for coins or a video, and the bomb.
public sealed partial class GameStateManager
{
    public const string HintVideoId = "hint";

    const string OwedVideoHintsKey = "gameplay_owed_video_hints";
    const float HintSeconds = 1;

    int owedVideoHints;

    public void CoinHintsButtonPressed()
    {
        if (!IsPlaying || CheckWordIfAllLocked())
            return;

        // The price is read before the hint is given, because raising MagnifierHintUsedAction ends
        // the lesson; read afterwards, the free hint would cost 85 coins.
        var price = tutorialManager.IsMagnifierTutorialActive() ? 0 : GameParams.hint_currency_value;
        if (!CanAfford(price))
            ShowPurchaseCoinsPopup();
        else if (ActivateHint(currencyUsed: true, rewardedVideoUsed: false))
            Charge(price);
    }

    public void VideoHintsButtonPressed()
    {
        if (IsPlaying && !CheckWordIfAllLocked())
            RewardedVideosActionManager.instance.ShowAd(HintVideoId);
    }

    public void BombHintsButtonPressed()
    {
        if (!IsPlaying || Card.bombPowerupUsed || CheckWordIfAllLocked())
            return;

        var price = tutorialManager.IsBombTutorialActive() ? 0 : GameParams.bomb_currency_value;
        if (!CanAfford(price))
            ShowPurchaseCoinsPopup();
        else if (ActivateBomb())
            Charge(price);
    }

    /// <summary>Reveals a letter of the selected card; tells whether there was one to reveal.</summary>
    public bool ActivateHint(bool currencyUsed, bool rewardedVideoUsed)
    {
        if (CheckWordIfAllLocked())
            return false;

        state = state_waiting;
        var box = Dice.Pick(Card.OpenBoxes());
        MagnifierHintUsedAction.Raise(Card.GiveHint(box), box, currencyUsed, rewardedVideoUsed);
        Data.Save();
        After(HintSeconds, () =>
        {
            // Play resumes before the check, since CheckWord may set the state back to waiting for
            // a solved or wrong word, and the reverse order would undo that.
            state = state_playing;
            CheckWord();
            EndUsingHintAction.Raise();
        });
        return true;
    }

    public void ActivateRewardedHint()
    {
        RewardedHintUsedAction.Raise();
        ActivateHint(currencyUsed: false, rewardedVideoUsed: true);
    }

    /// <summary>Sets off the selected card's bomb; tells whether it removed anything.</summary>
    public bool ActivateBomb()
    {
        if (Card.bombPowerupUsed)
            return false;

        state = state_waiting;
        var (emptiedBoxes, letters) = Card.Bomb();
        emptiedBoxes.ForEach(LetterboxRemoveAction.Raise);
        BombHintUsedAction.Raise(letters);
        AnnounceBomb();
        Data.Save();
        state = state_playing;
        // When no key was destroyed the result is false and nothing is charged, though the card's
        // bomb counts as used.
        return letters.Count > 0;
    }

    static bool CanAfford(int price) => price == 0 || CurrencyManager.instance.CanAfford(GameParams.Coins, price);

    static void Charge(int price)
    {
        if (price > 0)
            CurrencyManager.instance.TrySpend(GameParams.Coins, price);
    }

    // A video can pay while a sequence runs. Its hint then waits, in the saved state, until it can be given.
    void OnVideoRewarded(RewardedVideoGO video)
    {
        if (video.Id != HintVideoId)
            return;

        Prefs.SetInt(OwedVideoHintsKey, ++owedVideoHints);
        GiveOwedVideoHint();
    }

    void GiveOwedVideoHint()
    {
        // The count is tested first because CheckWordIfAllLocked can start a word check, and this
        // runs on each update. With two hints owed, the first sets the state to waiting, so the
        // second stays counted until play resumes.
        if (owedVideoHints <= 0 || !IsPlaying || CheckWordIfAllLocked())
            return;

        Prefs.SetInt(OwedVideoHintsKey, --owedVideoHints);
        ActivateRewardedHint();
    }
}
