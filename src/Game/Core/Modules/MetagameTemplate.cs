namespace QuillAndLumen.Game.Core.Modules;

/// <summary>Every module of the game. A list starts in order, so a module stands below those that its start uses.</summary>
static class MetagameTemplate
{
    /// <summary>Builds the root, inactive, and hands its modules to the loader.</summary>
    public static Node Create(TollemarchModulesLoader loader)
    {
        loader.firebaseCoreModule = new FirebaseCoreManager();
        loader.firebaseAuthModule = new FirebaseAuthManager();
        loader.firebaseSecondaryModules =
        [
            new FirebaseAnalyticsManager(),
            new FirebaseRemoteConfigManager(),
            new FirebaseStorageManager(),
        ];
        loader.facebookModule = new FacebookManager();
        loader.dataModules = DataModules();
        loader.actionModules = ActionModules();

        var modules = loader.Modules.Select(module => new Node(module.GetType().Name).With(module));
        return new Node("Metagame", [.. modules, ActionsConnectors.Create(), MusicManager.Create()]).Hidden().With(new TollemarchMetagame());
    }

    static TollemarchModule[] DataModules() =>
    [
        // Settings and prompts
        new LanguageManager(),
        new MusicSfxManager(),
        new TermsOfServicesManager(),
        new RateUsManager(),
        new LocationManager(),

        // Time and reminders
        new ServerTimeManager(),
        new NotificationsManager(),

        // What the player owns
        new CurrencyManager(),
        new ItemManager(),
        new LivesManager(),
        new EnergyManager(),

        // Level progress
        new LevelManager(),
        new ExtraLevelsManager(),

        // Rewards that follow the calendar
        new DailyRewardsManager(),
        new DailyTasksManager(),
        new LadderRewardsManager(),
        new SeasonsManager(),
    ];

    static TollemarchModule[] ActionModules() =>
    [
        // Settings and prompts
        new LanguageActionManager(),
        new MusicSfxActionManager(),
        new VibrationActionManager(),
        new TermsOfServicesActionManager(),
        new RateUsActionManager(),

        // Lives, energy and items
        new LivesActionManager(),
        new EnergyActionManager(),
        new ItemActionsManager(),

        // Levels
        new LevelActionsManager(),
        new ExtraLevelsActionManager(),
        new LevelsAutoDownloaderActionManager(),
        new FTUEManager(),

        // Ads and purchases
        new RewardedVideosActionManager(),
        new AdsActionManager(),
        new IAPActionManager(),
        new FreeCoinsActionManager(),

        // Rewards that follow the calendar
        new DailyRewardActionManager(),
        new DailyTasksActionManager(),
        new LadderRewardActionManager(),

        // What watches all the rest
        new FirebaseEventActionsManager(),
    ];
}
