namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>The widgets of the game screen's top bar.</summary>
static class HudTemplate
{
    public static Button CoinCounter(Action onClick, out Node coinIcon)
    {
        var pill = Paper.Counter(Art.IconSprite("coin"), width: 264);
        pill.Value.Stretched(84, 0, 62, 0).With(new CurrencyTabManager { text = pill.Value });
        coinIcon = pill.Icon;
        return Paper.Pressable(onClick, pill.Holding(
            Art.Disc(58, Tone.Main.Lip).At(Anchor.Right, -34, -4),
            Art.Disc(58, Tone.Main.Face).At(Anchor.Right, -34).Holding(Art.Icon("plus", 32)))).Sized(264, 96).Named("Coins");
    }
}
