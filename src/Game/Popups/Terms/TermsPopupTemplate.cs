/*
 * Builds the terms popup in two styles around the same body of a lead, two topics and two link
 * buttons. Blocks of the body start as empty labels named after their text codes, and the
 * TermsOfServicesPopupTextManager on the column above them fills in text, weight and alignment.
 * The agreement and the accept button lie outside that column and bring their own text.
 */
using static QuillAndLumen.Game.Popups.Terms.TermsOfServiceTextFormatter;

namespace QuillAndLumen.Game.Popups.Terms;

public static class TermsPopupTemplate
{
    const float TopicPadding = 28;
    const float TopicIconRoom = 140;
    /// <summary>
    /// Matches the padding in Topic: the icon's room on one side and the plain padding on the
    /// other. Change them together, or the text no longer fits its card.
    /// </summary>
    const float TopicWidth = Metrics.PopupContent - TopicIconRoom - TopicPadding;
    const float LinkButtonHeight = 108;

    public static TermsOfServicesPopupManager Create()
    {
        var popup = new TermsOfServicesPopupManager();
        // Kept in a local because both the tree and the frame use it.
        var accept = AcceptButton(Paper, popup);
        return Build(Paper, popup, Agreement(Paper, popup), accept, new PopupFadeInManager { buttonIcons = { accept.Icon! } });
    }

    public static IrregulatTermsOfServicesPopupManager CreateIrregular()
    {
        var popup = new IrregulatTermsOfServicesPopupManager();
        // Set before the check box is made, because ToggleValueChanged and OnCreate both write to
        // this button.
        popup.acceptButton = AcceptButton(Night, popup);
        var consent = new Row(Metrics.Gap,
            popup.acceptToggle = Night.CheckBox(popup.ToggleValueChanged).Named("Agree"),
            Agreement(Night, popup).Sized(Metrics.PopupContent - 140, 0).Aligned(Anchor.Left));
        return Build(Night, popup, consent.Sized(Metrics.PopupContent, 130), popup.acceptButton);
    }

    /// <summary>
    /// A null onClose leaves accepting as the way on. The constraint on T gives access to the two
    /// page actions behind the link buttons.
    /// </summary>
    static T Build<T>(Skin skin, T popup, Node agreement, Node accept, PopupFrame? frame = null) where T : TermsPopup =>
        skin.Popup(popup, title: Text("terms_and_conditions", "popup.title"), onClose: null,
        [
            new Column(Metrics.Gap * 0.75f,
                Block(skin, "terms.lead", TextType.Subtitle, TypeSize.Body).Sized(Metrics.PopupContent, 0),
                Topic(skin, "books", "terms.stored"),
                Topic(skin, "stopwatch", "terms.sent"),
                skin.ButtonRow(
                    LinkButton(skin, Text("terms_and_conditions", "popup.termsbutton"), popup.TermsOfServicesAction).Named("Terms"),
                    LinkButton(skin, Text("terms_and_conditions", "popup.privacybutton"), popup.PrivacyPolicyAction).Named("Privacy"))
                    .Sized(Metrics.PopupContent, LinkButtonHeight))
            { FitsHeight = true }.Sized(Metrics.PopupContent, 0)
                .With(new TermsOfServicesPopupTextManager(FontWeight.ExtraBold, FontWeight.ExtraBold, FontWeight.SemiBold)),
            agreement,
            accept,
        ], frame: frame);

    /// <summary>
    /// The well and the icon are outside the layout, so the two blocks alone decide the card's
    /// height. The code "terms.stored" leads to the texts "terms.stored.title" and
    /// "terms.stored.text".
    /// </summary>
    static Column Topic(Skin skin, string icon, string code) => new(6,
        skin.Well().Stretched().OutsideLayout(),
        Art.Icon(icon, 96).At(Anchor.TopLeft, TopicIconRoom / 2, -76).OutsideLayout(),
        Block(skin, $"{code}.title", TextType.Title, TypeSize.Caption),
        Block(skin, $"{code}.text", TextType.Text, TypeSize.Small + 2))
    {
        Size = new Vector2(Metrics.PopupContent, 0),
        FitsHeight = true,
        Padding = new Margins(TopicIconRoom, TopicPadding, TopicPadding, TopicPadding),
    };

    /// <summary>
    /// The name is functional: the text manager looks the text up by it, so renaming the label
    /// changes what it says.
    /// </summary>
    static Label Block(Skin skin, string code, TextType type, float size) =>
        skin.Label("", size).Named(code).Sized(TopicWidth, 0).Fitting(height: true).With(new TermsOfServiceTextFormatter(type));

    /// <summary>
    /// Clicks work through link ids in the text: "privacyPolicy" and "termsOfServices" open their
    /// pages, and another id does nothing.
    /// </summary>
    static Label Agreement(Skin skin, TermsPopup popup) =>
        skin.Label(TermsOfServicesManager.instance.TermsText, TypeSize.Small + 2).Named("Agreement")
            .Sized(Metrics.PopupContent, 0).Fitting(height: true).With(new TermsOfServicesHyperlinkManager(popup));

    /// <summary>
    /// The row in Build uses the same height constant, which keeps row and buttons in step.
    /// </summary>
    static LipButton LinkButton(Skin skin, Phrase text, Action open)
    {
        var button = skin.Button(text, Tone.Quiet, open).Sized(0, LinkButtonHeight);
        button.Caption.FontSize = TypeSize.Caption;
        return button;
    }

    /// <summary>
    /// The glyph matters beyond looks, since Create hands the button's icon to the frame and counts
    /// on it being there.
    /// </summary>
    static LipButton AcceptButton(Skin skin, TermsPopup popup) =>
        skin.Button(Text("terms_and_conditions", "popup.accept"), Tone.Main, popup.AcceptButtonPressed, glyph: "check").Named("Accept");
}
