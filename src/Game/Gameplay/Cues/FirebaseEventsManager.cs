/*
 * Turns hint and bomb signals into analytics events, each sent with the selected level.
 */
namespace QuillAndLumen.Game.Gameplay.Cues;

/// <summary>Reports each hint and bomb to analytics.</summary>
public sealed class FirebaseEventsManager : Component
{
    protected override void OnEnable()
    {
        Listen(GameStateManager.MagnifierHintUsedAction, OnHint);
        Listen(GameStateManager.BombHintUsedAction, _ => Report("bomb_hint"));
    }

    static void OnHint(int key, int box, bool currencyUsed, bool videoUsed)
    {
        // The flags are tested apart: a hint with neither is not reported, and one with both is
        // reported twice.
        if (currencyUsed)
            Report("hint_currency");
        if (videoUsed)
            Report("hint_rewarded_video");
    }

    static void Report(string eventId) =>
        FirebaseAnalyticsManager.instance.LogEvent(eventId, ("level", LevelActionsManager.instance.getSelectedLevel()));
}
