namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>How the calendar popups show what a claim paid.</summary>
static class PrizeReveal
{
    /// <summary>Reveals the currencies and items that were paid; a claim that paid none of them, such as energy alone, shows nothing.</summary>
    public static void Reveal(this PrizesPanelManager? panel, List<PrizeGO> prizes)
    {
        if (prizes.Count > 0)
            panel?.Init(prizes);
    }
}
