/*
 * Builds the top bar's currency, lives and energy counters as a pill plus the component that keeps
 * it up to date. Each factory creates the component, points its fields at the labels and images
 * inside the pill, and finishes with Tab, which wraps the pill in a docked node and attaches the
 * component. The skin, or the choice between the two lives factories, decides the look.
 */
namespace QuillAndLumen.Game.Screens.Counters;

/// <summary>The counters of the menu's top bar. Each is docked at the top left of its parent; the screen sets its x.</summary>
public static class CounterTemplates
{
    const float Width = 280;
    const float EnergyWidth = 490;
    const float TopMargin = 60;

    /// <summary>A currency's counter, empty until its <c>Init</c>.</summary>
    public static CurrencyPanelManager Currency(Skin skin)
    {
        var pill = skin.Counter(Art.IconSprite("coin"), Width);
        var counter = new CurrencyPanelManager { panelBg = pill, currencyImage = pill.Icon, currencyCounter = pill.Value };
        counter.prizeText = skin.Headline("", TypeSize.Heading, Tone.Main.Text).OneLine().Sized(Width, 70).Hidden();
        counter.prizeText.Color = Palette.Leaf.Lighter(0.4f);
        // Tab returns the node that carries the counter, and the sound source is attached to that
        // same node.
        counter.coinsAddedAudioSource = Tab("CurrencyTab", counter, pill, counter.prizeText).AttachSfx(Sounds.CoinsAdded);
        return counter;
    }

    /// <summary>A heart with the lives on it, and the time to the next one.</summary>
    public static LivesPanelManager Lives()
    {
        // Here the pill's own label shows the time and the lives go on the heart. Setting
        // livesCounter is also what makes LivesPanelManager choose this layout.
        var pill = Paper.Counter(Art.IconSprite("heart"), Width);
        var counter = new LivesPanelManager { livesCounter = pill.Value };
        pill.Icon.Holding(
            counter.livesText = Paper.Headline("", TypeSize.Heading, Tone.Danger.Lip).OneLine().Sized(84, 70).At(0, 4),
            counter.unlimitedLivesImage = Art.Icon("infinity", 64).At(0, 4).Hidden());
        Tab("LivesTab", counter, pill);
        return counter;
    }

    /// <summary>
    /// Leaves livesCounter null, so the manager writes lives and maximum into the pill's label, as
    /// in "3/5", and shows no time.
    /// </summary>
    public static LivesPanelManager IrregularLives()
    {
        var pill = Night.Counter(Art.IconSprite("heart"), Width);
        var counter = new LivesPanelManager { livesText = pill.Value };
        Tab("LivesTab", counter, pill);
        return counter;
    }

    public static EnergyPanelManager Energy(Skin skin)
    {
        // Created before the pill because EnergyBar, called while the pill is being filled,
        // already writes to its fields.
        var counter = new EnergyPanelManager();
        // The parts share a width of 490: the bar ends at 78 + 220 = 298 from the left, and the
        // timer begins 18 + 116 = 134 from the right. Widening one means moving its neighbours.
        var pill = skin.Counter(Art.IconSprite("energy"), EnergyWidth).Holding(
            EnergyBar(skin, counter).Sized(220, 56).Docked(Anchor.Left, 78),
            counter.timerText = skin.Label("", TypeSize.Caption).OneLine().Sized(116, 60).Docked(Anchor.Right, -18),
            counter.plusOnePanel = PlusOne(skin, 56).At(Anchor.Right, -162));
        Tab("EnergyTab", counter, pill);
        return counter;
    }

    /// <summary>The bar with its numbers, handed to a counter.</summary>
    internal static ProgressBar EnergyBar(Skin skin, EnergyPanelManager counter, float typeSize = TypeSize.Caption)
    {
        var bar = skin.ProgressBar(Palette.Amber);
        counter.energyBarImage = bar.Bar;
        return bar.Holding(new Row(0, counter.energyAmountText = Number(), counter.energyBarText = Number()).Stretched());

        // Starts at zero width and is fitted to its text, so amount and maximum read as one
        // number, "12" followed by "/30".
        Label Number() => skin.Headline("", typeSize).Sized(0, 80).Fitting(width: true);
    }

    internal static Node PlusOne(Skin skin, float side) =>
        Art.Disc(side, Tone.Main.Face).Holding(skin.Label("+1", side * 0.58f, Tone.Main.Text).OneLine().Stretched());

    /// <summary>
    /// The node takes the pill's size, and the gain label, if there is one, comes after the pill as
    /// its sibling.
    /// </summary>
    static Node Tab(string name, Component counter, CounterPill pill, Node? gain = null) =>
        new Node(name, pill, gain).Sized(pill.Size.X, pill.Size.Y).Docked(Anchor.TopLeft, 0, -TopMargin).With(counter);
}
