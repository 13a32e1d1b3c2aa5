namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>
/// What each card of a level has paid, whichever language it was solved in. Each language keeps a play state of its own, so
/// that a card solved in one is still to play in another; it pays in the first only.
/// </summary>
public sealed class CardLedger
{
    readonly string? key;
    readonly List<Payout> paid;

    CardLedger(string? key, List<Payout> paid) => (this.key, this.paid) = (key, paid);

    /// <summary>The ledger of a level that is not the player's, such as an ad-capture level: nothing on it pays.</summary>
    public static CardLedger PaysNothing => new(null, []);

    public static string KeyOf<TLevel>(string? extraLevelId, TLevel level) =>
        extraLevelId is null ? $"level_{level}_cards_paid" : $"level_{extraLevelId}_{level}_cards_paid";

    /// <summary>The ledger of a level; before its first payment is written, what the level's stored play states hold as paid.</summary>
    public static CardLedger Of(string? extraLevelId, int level)
    {
        var key = KeyOf(extraLevelId, level);
        if (SavedRecords.Read<List<Payout>>(key) is { } stored)
            return new(key, stored);

        // A version that kept no ledger paid each card in each language's play state, and wrote there what it had paid.
        var ledger = new CardLedger(key, []);
        foreach (var language in Enum.GetNames<Language>())
        {
            var stateKey = GameLevelDataManager.SavedKey(extraLevelId, level, language);
            if (SavedRecords.Read<LevelData>(stateKey) is not { levelCards: { } cards })
                continue;

            var animating = (Payout)Prefs.GetInt(GameLevelDataManager.PaidKeyOf(stateKey));
            foreach (var (index, card) in cards.Index())
            {
                if (card?.cardState == LevelCardData.CardState.complete)
                    ledger.Record(index, Payout.StepsAndCoins);
                else if (card?.cardState == LevelCardData.CardState.animating)
                    ledger.Record(index, animating);
            }
        }

        return ledger;
    }

    /// <summary>Whether a card has yet to hand over a part of its pay.</summary>
    public bool Owes(int card, Payout upTo) => key is not null && this[card] < upTo;

    public Payout this[int card] => paid.ElementAtOrDefault(card);

    /// <summary>Notes that a card has paid up to a part; what it paid before stays.</summary>
    public void Record(int card, Payout upTo)
    {
        if (card < 0 || upTo <= this[card])
            return;

        while (paid.Count <= card)
            paid.Add(Payout.Nothing);
        paid[card] = upTo;
    }

    public void Save()
    {
        if (key is not null && paid.Exists(payout => payout != Payout.Nothing))
            SavedRecords.Write(key, paid);
    }
}
