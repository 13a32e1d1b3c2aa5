namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Sends each analytics event to both services, or to neither while the cloud is unavailable.</summary>
public sealed class FirebaseAnalyticsManager : Module<FirebaseAnalyticsManager>
{
    readonly List<EventParameter> paramsList = [];

    public void LogEvent(string eventId, params (string Name, object? Value)[] values) =>
        LogEvent(eventId, values.ToDictionary(entry => entry.Name, entry => entry.Value));

    /// <summary>The cloud takes only int, long, double and string values; the second service gets them all.</summary>
    public void LogEvent(string eventId, Dictionary<string, object?> paramsDict)
    {
        if (!FirebaseCoreManager.instance.FirebaseAvailable)
            return;

        paramsList.Clear();
        foreach (var (name, value) in paramsDict)
        {
            if (CloudParameter(name, value) is { } parameter)
                paramsList.Add(parameter);
        }

        Outside.CloudAnalytics.LogEvent(eventId, [.. paramsList]);
        Outside.DesignAnalytics.DesignEvent(eventId, paramsDict, mergeFields: false);
    }

    protected override void OnInit() => Ready("Firebase Analytics inicializado en 0 segundos");

    static EventParameter? CloudParameter(string name, object? value) => value switch
    {
        int number => new(name, number),
        long number => new(name, number),
        double number => new(name, number),
        string text => new(name, text),
        _ => null,
    };
}
