/*
 * Collects on start the unlocked sets that have no saved mark, and shows the tab's dot if there
 * are any. When the tab reports its dot hidden, each gets its mark, so it is left out next time.
 */
namespace QuillAndLumen.Game.Screens.ExtraLevels;

/// <summary>Lights its tab's dot when sets have been unlocked since the player last looked.</summary>
public sealed class ExtraLevelsButtonManager : Component
{
    const string SeenKeyPrefix = "extra_level_notification_";

    List<string> keys = [];

    BottomHUDButtonManager Tab => Node.Require<BottomHUDButtonManager>();

    /// <summary>
    /// Only the key's presence is tested here, not its value.
    /// </summary>
    public void NotificationHidden() => keys.ForEach(key => Prefs.SetString(key, "a"));

    protected override void OnEnable() => Listen(Tab.notificationHidAction, NotificationHidden);

    protected override void OnStart()
    {
        keys = [.. ExtraLevelsManager.instance.paramFile.extraLevelSets
            .Where(set => LevelSeries.Main.Current >= set.levelUnlock)
            .Select(set => SeenKeyPrefix + set.extraLevelsId)
            .Where(key => !Prefs.Has(key))];
        if (keys.Count > 0)
            Tab.ShowNotification();
    }
}
