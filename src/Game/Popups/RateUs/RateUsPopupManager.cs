/*
 * Routes both answers through Answer, which closes the popup; RateUsPopupManager overrides it to
 * log the event first.
 */
namespace QuillAndLumen.Game.Popups.RateUs;

/// <summary>Invites the player to rate the game.</summary>
public abstract class RateUsPopup : Popup
{
    public void OkButtonPressed()
    {
        // A second press while the popup closes would otherwise ask for a rating and answer again.
        if (IsClosing)
            return;

        RateUsActionManager.instance.RateApp();
        Answer("rate_us_answered_yes");
    }

    public void CancelButtonPressed()
    {
        if (!IsClosing)
            Answer("rate_us_answered_later");
    }

    protected virtual void Answer(string analyticsEvent) => Close();
}

/// <summary>The first style's invitation, which reports the answer.</summary>
public sealed class RateUsPopupManager : RateUsPopup
{
    protected override void Answer(string analyticsEvent)
    {
        FirebaseAnalyticsManager.instance.LogEvent(analyticsEvent);
        Close();
    }
}

/// <summary>
/// Keeps the inherited Answer, so its event name goes unused.
/// </summary>
public sealed class IrregularRateUsPopupManager : RateUsPopup;
