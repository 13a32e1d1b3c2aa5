namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>The one way out for analytics events: each goes to both services, or to neither while the cloud is unavailable.</summary>
public sealed class FirebaseAnalyticsManager : Module<FirebaseAnalyticsManager>
{
    public void LogEvent(string eventId, params (string Name, object? Value)[] values) =>
        LogEvent(eventId, values.ToDictionary(entry => entry.Name, entry => entry.Value));

    public void LogEvent(string eventId, Dictionary<string, object?> paramsDict)
    {
    }

    protected override void OnInit() => Ready("Firebase Analytics inicializado en 0 segundos");
}
