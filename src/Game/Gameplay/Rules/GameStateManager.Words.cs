using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;
using static QuillAndLumen.Game.Gameplay.PlayState.LevelCardData;

namespace QuillAndLumen.Game.Gameplay.Rules;

// The word check, and what a solved word earns.
public sealed partial class GameStateManager
{
    const float WrongWordSeconds = 0.85f;
    const float StepsDelay = 1;
    const float CoinsDelay = 1.5f;
    const float NextCardDelay = 0.25f;

    Routine? payments;

    /// <summary>Gives the next card a free letter, if there is such a card and it has an open box.</summary>
    public bool ActivateRewardLetter()
    {
        var target = Level.levelCards[Level.nextCard];
        if (!target.IsIncomplete || target.RewardBoxes() is not [_, ..] boxes)
            return false;

        var box = Dice.Pick(boxes);
        target.GiveRewardLetter(box);

        // A letter owed from before a restart is simply there when the cards appear.
        if (!isEntering)
            RewardLetterBeginAction.Raise(Level.nextCard, box);
        return true;
    }

    public static void UpdateDailyTask(LevelCardData card)
    {
        if (!DailyTasksActionManager.IsReady)
            return;

        var tasks = DailyTasksActionManager.instance;
        tasks.RefreshDailyTasks();
        if (tasks is { Available: true, TodayTask.state: DailyTaskDataGO.DailyTaskState.Active, TodayTaskParams.Letter: { } letter }
            && card.word.ToUpperInvariant().Count(letter) is > 0 and var steps)
            tasks.AddTaskSteps(steps);
    }

    public static void UpdateSeasons(LevelCardData card)
    {
        if (SeasonsManager.instance is not { Available: true, CurrentSeason: not null } seasons)
            return;

        // The season may have ended since the menu last looked.
        seasons.RefreshCurrentSeason();
        seasons.AddCachedSteps(card.LetterCount());
        seasons.CommitCachedSteps();
    }

    /// <summary>Judges the selected card's row, and saves.</summary>
    void CheckWord()
    {
        if (!Card.IsFull())
            Card.MarkOpenBoxes(LetterboxState.idle);
        else if (Card.SpellsWord())
            BeginSolvedWord();
        else
            Run(WrongWord(Card));
        Data.Save();
    }

    // A reward letter can fill a row's last open box: the row may then be locked whole, or spell the answer that the player had
    // nearly typed, and wait with nothing left to type.
    void JudgeArrivedRow()
    {
        if (IsPlaying && Card.IsFull() && (Card.SpellsWord() || !Card.HasOpenBox()))
            CheckWord();
    }

    // Hints and reward letters can fill a whole row, which leaves the player nothing to do but have it checked.
    bool CheckWordIfAllLocked()
    {
        if (Card.HasOpenBox())
            return false;

        CheckWord();
        return true;
    }

    IEnumerable<Wait> WrongWord(LevelCardData card)
    {
        card.MarkOpenBoxes(LetterboxState.error);
        state = state_waiting;
        BeginWordErrorAction.Raise();
        yield return Wait.Seconds(WrongWordSeconds);
        card.MarkOpenBoxes(LetterboxState.idle);
        state = state_playing;
        EndWordErrorAction.Raise();
    }

    void BeginSolvedWord()
    {
        state = state_waiting;
        Card.cardState = CardState.animating;
        payments = Run(PayInTurn(Card));
        BeginWordCompletedAction.Raise(Level.selectedCard, ChooseNextCard());
    }

    static int ChooseNextCard()
    {
        var next = Level.CardToPlayNext();
        Level.nextCard = next == None ? Level.selectedCard : next;
        return next;
    }

    IEnumerable<Wait> PayInTurn(LevelCardData card)
    {
        yield return Wait.Seconds(StepsDelay);
        if (!PaySteps(card))
            BeginCardCompletedAnimation.Raise();
        yield return Wait.Seconds(CoinsDelay - StepsDelay);
        PayCoins(card);
    }

    /// <summary>Tells whether a reward letter came with them.</summary>
    // A card pays once a level: solved again in another language's play state, it only plays its sequence and gives its letter.
    bool PaySteps(LevelCardData card)
    {
        var index = Level.levelCards.IndexOf(card);
        if (Data.Ledger.Owes(index, Payout.Steps))
        {
            UpdateDailyTask(card);
            UpdateSeasons(card);
            Data.Ledger.Record(index, Payout.Steps);
        }

        var gaveLetter = ActivateRewardLetter();
        Data.Paid = Payout.Steps;
        Data.Save();
        return gaveLetter;
    }

    static void PayCoins(LevelCardData card)
    {
        var index = Level.levelCards.IndexOf(card);
        if (Data.Ledger.Owes(index, Payout.StepsAndCoins))
        {
            CurrencyManager.instance.Currency(GameParams.Coins)?.Amount += card.LetterCount() * GameParams.word_completed_curremcy_price;
            CurrencyManager.instance.save();
            Data.Ledger.Record(index, Payout.StepsAndCoins);
        }

        Data.Paid = Payout.StepsAndCoins;
        Data.Save();
    }

    /// <summary>Pays whatever a solved card still owes, and completes it.</summary>
    void Conclude(LevelCardData card)
    {
        if (Data.Paid < Payout.Steps)
            PaySteps(card);
        if (Data.Paid < Payout.StepsAndCoins)
            PayCoins(card);
        (card.cardState, Data.Paid) = (CardState.complete, Payout.Nothing);
    }

    void EndSolvedWord()
    {
        if (Card.cardState != CardState.animating)
            return;

        payments?.Stop();
        Conclude(Card);
        Level.selectedCard = Level.nextCard;
        Data.Save();
        if (!Level.IsSolved)
            state = state_playing;

        After(NextCardDelay, () =>
        {
            ValidateLevelComplete();
            EndWordCompletedAction.Raise();
            AnnounceBomb();
            JudgeArrivedRow();
        });
    }

    // The game was closed somewhere between a solved word and the next card.
    void SettleRestoredLevel()
    {
        var solved = Level.levelCards.FindAll(card => card.cardState == CardState.animating);
        if (solved.Count == 0 && Card.IsIncomplete)
            return;

        ChooseNextCard();
        solved.ForEach(Conclude);
        if (!Card.IsIncomplete)
            Level.selectedCard = Level.nextCard;
        Data.Save();
    }
}
