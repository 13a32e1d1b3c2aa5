namespace QuillAndLumen.Game.Popups.Terms;

/// <summary>Opens the page behind a link in its label.</summary>
public sealed class TermsOfServicesHyperlinkManager(TermsPopup popup) : Component, IPointerHandler
{
    void IPointerHandler.OnClick()
    {
        var link = Node.Require<Label>().LinkAt(Pointer.Position)?.Id;
        if (link == "privacyPolicy")
            popup.PrivacyPolicyAction();
        else if (link == "termsOfServices")
            popup.TermsOfServicesAction();
    }
}
