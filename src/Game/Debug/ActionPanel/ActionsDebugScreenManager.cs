/*
 * Turns button presses on the debug screen into calls on the level, energy, reward and store
 * modules. The level and energy buttons read their numbers from text fields through EndLevel and
 * WithNumber, which act only on readable input and then refresh the labels. OnEnable attaches the
 * signals that refresh the labels without a press, and OnStart fills the screen and adds the
 * store's test panels.
 */
namespace QuillAndLumen.Game.Debug.ActionPanel;

/// <summary>Fires the action modules' operations by hand. This part plays the game; the others read it out and try the device.</summary>
public sealed partial class ActionsDebugScreenManager : Component
{
    const string PopupLayer = "Default";
    const int PopupOrder = 4;

    internal Node iapPanel = null!;
    internal TextField levelStartActionLevel = null!;
    internal TextField levelCompleteActionLevel = null!, levelCompleteActionTime = null!, levelCompleteActionScore = null!;
    internal TextField levelFailedActionLevel = null!, levelFailedActionTime = null!, levelFailedActionScore = null!;
    internal TextField addEnergyField = null!, consumeEnergyField = null!;

    static LevelActionsManager Levels => LevelActionsManager.instance;

    public void LevelStartAction() => WithNumber(levelStartActionLevel, level =>
    {
        // LevelStart takes no level, so the selection has to be made before it.
        Levels.SetSelectedLevel(level);
        Levels.LevelStart();
    });

    // Without a parent, neither ending opens its popup.
    public void LevelCompleteAction() => EndLevel(levelCompleteActionLevel, levelCompleteActionTime, levelCompleteActionScore,
        (time, score) => Levels.levelComplete(time, score, false, false, false, showPopup: true, null, PopupLayer, PopupOrder));

    public void LevelFailedAction() => EndLevel(levelFailedActionLevel, levelFailedActionTime, levelFailedActionScore,
        (time, score) => Levels.LevelFailed(time, score, null, PopupLayer, PopupOrder));

    public void AddEnergyAction() => WithNumber(addEnergyField, EnergyActionManager.instance.AddEnergy);

    public void ConsumeEnergyAction() => WithNumber(consumeEnergyField, EnergyActionManager.instance.ConsumeEnergy);

    public void DailyRewardAction()
    {
        // The pattern also fails on a null instance, so the button does nothing without the
        // module, while it is unavailable, or once the reward is obtained.
        if (DailyRewardActionManager.instance is not { Available: true } daily || daily.RewardObtained())
            return;

        daily.ClaimReward(1);
        RefreshData();
    }

    /// <summary>
    /// Needs no refresh of its own: the listener on RewardClaimedAction does it when a claim is
    /// reported.
    /// </summary>
    public static void LadderRewardAction()
    {
        if (LadderRewardActionManager.instance is { Available: true } ladder)
            ladder.ClaimReward();
    }

    protected override void OnEnable()
    {
        Listen(LadderRewardActionManager.RewardClaimedAction, _ => RefreshData());
        // Gaining or losing the server's time shifts the corrected clock, so the labels are read
        // again on both.
        Listen(ServerTimeManager.ServerTimeObtained, RefreshData);
        Listen(ServerTimeManager.serverTimeLost, RefreshData);
        Listen(Outside.Notifications.Received, NotificationReceived);
    }

    protected override void OnStart()
    {
        RefreshData();
        ShowAudioSettings();
        ShowVibrationSettings();
        // This return skips the rest of the method, so setup that does not depend on the store
        // belongs above it.
        if (!IAPActionManager.IsReady)
            return;

        var store = IAPActionManager.instance;
        // Each panel's callback captures its own product, and the labels are refreshed when the
        // purchase reports back, whatever its result.
        foreach (var product in store.IAPParams.inAppPurchases)
            iapPanel.Add(new IAPTestPanel(product.iapId, () => store.PurchaseProduct(product.iapId, _ => RefreshData())));
    }

    void EndLevel(TextField levelField, TextField timeField, TextField scoreField, Action<float, long> end)
    {
        // All three fields must parse before anything changes; one bad field leaves even the
        // selected level as it was.
        if (!levelField.TryRead(out int level) || !timeField.TryRead(out float time) || !scoreField.TryRead(out long score))
            return;

        // The ending receives only time and score, so the level must be selected first.
        Levels.SetSelectedLevel(level);
        end(time, score);
        RefreshData();
    }

    void WithNumber(TextField field, Action<int> act)
    {
        if (field.ReadInto(act))
            RefreshData();
    }
}
