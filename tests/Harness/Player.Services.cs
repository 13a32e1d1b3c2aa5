using System.Text.Json.Nodes;
using QuillAndLumen.Services.Overlays;

namespace QuillAndLumen.Harness;

/// <summary>An analytics event as it was written. A progression event is named like "Start:World_01:Level_007".</summary>
public sealed record LoggedEvent(string Kind, string Name, JsonObject Values)
{
    /// <summary>A value as text, such as "5" or "currency_coin"; null when the event has none of that name.</summary>
    public string? this[string name] => Values[name]?.ToString();
}

public abstract partial class Player
{
    const string VibrationPrefix = "Vibrator: ";
    const string PagePrefix = "Opened the page ";

    /// <summary>What the services of the next start run on.</summary>
    public Surroundings Surroundings { get; set; } = new();

    /// <summary>The switches that make services fail; they act at once and outlast a restart.</summary>
    public Faults Faults => Surroundings.Faults;

    /// <summary>What the cloud's analytics were told, in all runs.</summary>
    public List<LoggedEvent> CloudEvents => ReadEvents("cloud");

    /// <summary>The design and progression events of the second analytics service, in all runs.</summary>
    public List<LoggedEvent> DesignEvents => ReadEvents("design");

    /// <summary>Each call that reached the vibrator, like "70 ms at amplitude 128" or "haptic Pop".</summary>
    public List<string> Vibrations => LoggedAfter(VibrationPrefix);

    public List<string> OpenedPages => LoggedAfter(PagePrefix);

    /// <summary>Whether a full-screen ad is showing.</summary>
    public bool SeesAd => Has<VideoScreen>() || Has<InterstitialScreen>();

    public List<LoggedEvent> Events(string name) => CloudEvents.FindAll(logged => logged.Name == name);

    /// <summary>Sits through the rewarded video, or closes the interstitial as soon as it allows.</summary>
    public void WatchAd()
    {
        WaitUntil(() => SeesAd);
        Leave(Has<VideoScreen>() ? null : "CloseAd");
    }

    /// <summary>Closes the ad as early as it allows: a rewarded video then pays nothing.</summary>
    public void SkipAd() => Leave("CloseAd");

    public void ConfirmPurchase() => Leave("ConfirmPurchase");

    public void CancelPurchase() => Leave("CancelPurchase");

    // Goes on until the game has heard how the screen ended, and the service has loaded its next ad.
    void Leave(string? button)
    {
        var screen = WaitFor<SystemScreen>();
        if (button is not null)
            Tap(button);
        WaitUntil(() => screen.IsDestroyed);
        Step(2);
    }

    List<string> LoggedAfter(string prefix) =>
        [.. LogEntries.Where(entry => entry.Message.StartsWith(prefix)).Select(entry => entry.Message[prefix.Length..])];

    List<LoggedEvent> ReadEvents(string service)
    {
        var path = Path.Join(Host.DataFolder, "analytics", service + ".jsonl");
        if (!File.Exists(path))
            return [];

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => new LoggedEvent($"{line["kind"]}", $"{line["name"]}", line["values"]!.AsObject()))];
    }
}
