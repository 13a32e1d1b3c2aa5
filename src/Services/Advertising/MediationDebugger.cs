/*
 * Lists the state of the ad service as cards of name and value rows. Show gathers one section for
 * the service and one for each format given, then opens them in a scrolling column under a fixed
 * header. Section builds a card around its rows and Fact builds a single row, so a new piece of
 * information needs just one more Fact.
 */
using QuillAndLumen.Services.Overlays;
using static QuillAndLumen.Services.Overlays.SystemLook;

namespace QuillAndLumen.Services.Advertising;

/// <summary>The ad service's own screen for developers: how it was set up, and the state of every ad unit.</summary>
public sealed class MediationDebugger : SystemScreen
{
    /// <summary>
    /// Used both for the header bar and for the top inset of the scroll view, so the list begins
    /// right below the bar.
    /// </summary>
    const float HeaderHeight = 184;
    /// <summary>
    /// Sets the height of a row and, through Section, that of the card, which must agree for the
    /// rows to fit.
    /// </summary>
    const float RowHeight = 92;
    const float CardWidth = 1000;

    internal static void Show(HouseAds ads, params HouseFormat[] formats)
    {
        var screen = new MediationDebugger();
        // The values are turned into texts here, once. The open screen does not follow later
        // changes; it has to be opened again.
        Node[] sections =
        [
            Section("Service",
                Fact("Status", ads.IsInitialized ? "Initialized" : "Not initialized", ads.IsInitialized),
                Fact("Network", HouseAds.Network),
                Fact("Key", ads.HasKey ? "Set" : "Not set (none needed)"),
                Fact("User id", ads.UserId.Length > 0 ? ads.UserId : "Not set"),
                Fact("Consent", ads.HasConsent switch { true => "Given", false => "Refused", null => "Not asked" }, ads.HasConsent)),
            .. formats.Select(format => Section(format.Name, [.. UnitFacts(format), Fact("Shown in this run", $"{format.TimesShown}")])),
        ];
        screen.Open(
            Plate(0, Mist).Stretched(),
            new ScrollView(new Column(20, sections) { FitsHeight = true, Padding = new Margins(0, 24, 0, 48) })
                .Stretched(0, HeaderHeight, 0, 0),
            Plate(0, Ink).Band(Anchor.Top, HeaderHeight).Holding(
                Icon("video_color", 96).At(Anchor.Left, 92),
                Heading("Mediation Debugger", 56, Color.White).OneLine().Aligned(Anchor.Left).Stretched(168, 0, 160, 0),
                CloseButton(screen.OnBack).Named("CloseDebugger").Docked(Anchor.Right, -40)));
    }

    protected override void OnBack() => Close();

    /// <summary>
    /// Gives a row for each unit known to the format, or a single row saying that there are none,
    /// so the section does not look broken.
    /// </summary>
    static IEnumerable<Node> UnitFacts(HouseFormat format) => format.Units
        .Select(unit => Fact(unit.Key, unit.Value ? "Loaded" : "Not loaded", unit.Value))
        .DefaultIfEmpty(Fact("Ad units", "None requested"));

    /// <summary>
    /// The card's height follows from its rows: the five facts of the service make 5 * 92 + 24 =
    /// 484 units. The title is 72 units narrower than the card, which lines it up with the row
    /// names, inset by 36.
    /// </summary>
    static Node Section(string title, params Node[] facts) => new Column(0,
        Heading(title.ToUpperInvariant(), 34, Slate).Aligned(Anchor.Left).Sized(CardWidth - 72, 72),
        Plate(32, Color.White).Sized(CardWidth, facts.Length * RowHeight + 24).Holding(new Column(0, facts).Stretched()))
    {
        FitsWidth = true,
        FitsHeight = true,
    };

    /// <summary>
    /// The colour of the value tells its state: green for true, red for false, and a neutral slate
    /// when null, for facts that are neither good nor bad.
    /// </summary>
    static Node Fact(string name, string value, bool? isGood = null) => new Node(name,
        Body(name, 38, Ink).OneLine().Aligned(Anchor.Left).Stretched(36, 0, 280, 0),
        Body(value, 36, isGood switch { true => Green, false => Red, null => Slate }).OneLine().Aligned(Anchor.Right).Stretched(240, 0, 36, 0))
        .Sized(CardWidth, RowHeight);
}
