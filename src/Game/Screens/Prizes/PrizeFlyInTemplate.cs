/*
 * Builds the prize card, hidden at first, and hands back its component, whose Init sets the icon
 * and the amount and runs the sequence.
 */
namespace QuillAndLumen.Game.Screens.Prizes;

/// <summary>A small card with a coin and an amount, just under the middle of the map.</summary>
static class PrizeFlyInTemplate
{
    public static LevelCompletePrizePanelManager Create()
    {
        var panel = new LevelCompletePrizePanelManager();
        var card = new Node("PrizeFlyIn",
            Paper.Panel().Sized(460, 200),
            Art.Disc(164, Paper.Halo).At(-126, 0),
            panel.currencyIcon = new Image().Sized(132).At(-126, 0),
            panel.amountText = Paper.Label("", TypeSize.Hero).OneLine().Sized(240, 140).At(88, 0),
            Art.Icon("sparkle", 72, Palette.Amber).At(218, 96),
            Art.Icon("sparkle", 48, Palette.Violet).At(-228, -84)).At(0, -170).Hidden().With(panel);
        // The sounds are attached to the card itself, so they can be set only once it exists.
        panel.coinStartSound = card.AttachSfx(Sounds.CoinLeave);
        panel.coinEndSound = card.AttachSfx(Sounds.CoinArrive);
        return panel;
    }
}
