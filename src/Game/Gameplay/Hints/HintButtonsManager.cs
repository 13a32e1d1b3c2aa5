/*
 * Holds the managers of the three hints, whose icon fields HintButtonsTemplate fills. The bomb's
 * availability signal is passed on to its button, and the idle signal starts a staggered wiggle
 * over the icons. Starting the bar also sets the video hint to unlimited.
 */
namespace QuillAndLumen.Game.Gameplay.Hints;

/// <summary>The bar of the three hints: follows the bomb's availability, and wiggles the icons at an idle player.</summary>
public sealed class HintButtonsManager : Component
{
    const float WiggleStagger = 0.15f;

    internal readonly CoinHintButtonManager coinHintButtonManager = new();
    internal readonly VideoHintButtonManager videoHintButtonManager = new();
    internal readonly BombHintButtonManager bombHintButtonManager = new();

    Image[] IconsLeftToRight => [coinHintButtonManager.icon, bombHintButtonManager.icon, videoHintButtonManager.icon];

    public void SetBombHintButtonEnabled(bool enabled) => bombHintButtonManager.SetInteractable(enabled);

    public void ActivateAnimationSequence()
    {
        foreach (var (place, icon) in IconsLeftToRight.Index())
        {
            // The icons start at 0, 0.15 and 0.3 seconds. The closing values are absolute, so an
            // icon whose wiggle is cut short by the next signal still ends at rest.
            icon.KillAnimations().Animate().Wait(place * WiggleStagger)
                .ScaleTo(1.2f, 0.2f).MoveYTo(10, 0.2f).Wait(0.2f)
                .RotateTo(-5, 0.1f).Then().RotateTo(5, 0.1f).Then().RotateTo(0, 0.1f).Then()
                .ScaleTo(1, 0.2f).MoveYTo(0, 0.2f);
        }
    }

    protected override void OnEnable()
    {
        Listen(GameStateManager.BombHintEnabledAction, SetBombHintButtonEnabled);
        Listen(LettersPanelManager.LetterPointerIdleState, ActivateAnimationSequence);
    }

    protected override void OnStart() => videoHintButtonManager.SetUnlimited();

    protected override void OnDisable() => Array.ForEach(IconsLeftToRight, icon => icon.KillAnimations());
}
