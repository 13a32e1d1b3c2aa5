namespace QuillAndLumen.Services;

/// <summary>The addresses and the key of the outside services. An empty address means that nothing is asked of it.</summary>
public sealed record Settings
{
    public const string ApplicationId = "com.tollemarch.quillandlumen";

    /// <summary>Cloud storage and remote configuration: a folder, an HTTP(S) address, or null for no cloud at all.</summary>
    public string? Cloud { get; init; } = Path.Combine(AppContext.BaseDirectory, "cloud");

    /// <summary>The web site, without a closing slash; by default the pages shipped with the game.</summary>
    public string WebSite { get; init; } = ShippedSite;

    /// <summary>The app store's site; by default a shipped page, to which the app's path is only a fragment.</summary>
    public string StoreAddress { get; init; } = $"{ShippedSite}/rate.html#";

    public string GeolocationAddress { get; init; } = "";

    /// <summary>The ad service's key: a secret, which is never shown or logged.</summary>
    public string AdKey { get; init; } = "";

    public string PrivacyPolicyPage => $"{WebSite}/priven.html";

    public string TermsPage => $"{WebSite}/condien.html";

    static string ShippedSite => new Uri(Path.Combine(AppContext.BaseDirectory, "web")).AbsoluteUri;

    // A record would print every member, the key among them.
    public override string ToString() => nameof(Settings);
}
