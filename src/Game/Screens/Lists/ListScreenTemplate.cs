namespace QuillAndLumen.Game.Screens.Lists;

/// <summary>What the list screens share: a title on a ribbon, and cards under it.</summary>
static class ListScreenTemplate
{
    public const float CardWidth = 996;
    public const float CardGap = 44;

    public static Node Create(ListScreen screen, Phrase title, string icon, Tone tone, params Node[] cards)
    {
        var list = new Column(CardGap, [Title(title, icon, tone), .. cards]) { FitsHeight = true, Padding = new Margins(0, 68, 0, 64) };
        return new Node(screen.GetType().Name, screen.scroll = new ScrollView(list).Stretched()).Stretched().With(screen);
    }

    /// <summary>A column of cards that is as tall as they are.</summary>
    public static Column Stack() => new Column(CardGap) { FitsHeight = true }.Sized(CardWidth, 0);

    /// <summary>Says why a list has no cards.</summary>
    public static Node Notice(string icon, Phrase text) => Sheet(Metrics.Margin, Paper.Illustration(icon), Paper.Message(text)).Hidden();

    /// <summary>A sheet of paper that is as tall as what is active on it.</summary>
    public static Column Sheet(float margin, params Node[] content) =>
        new Column(margin / 2, [Paper.Panel().Stretched().OutsideLayout(), .. content])
        {
            FitsHeight = true,
            Padding = new Margins(0, margin, 0, margin),
        }.Sized(CardWidth, 0);

    static Node Title(Phrase title, string icon, Tone tone) => Paper.TitlePlate(tone).Sized(760, 128).Holding(
        Paper.Title(title, tone.Lip.Darker(0.25f)).Stretched(170, 0, 50, 0),
        Paper.Panel(radius: 80).Sized(160).At(Anchor.Left, 72, 2).Holding(Art.Icon(icon, 118)));
}
