/*
 * Fills one card from its set's parameters and starts the set's current level when pressed. Init
 * makes the level series, writes the texts and picks one of three looks by comparing the main
 * road's progress with the unlock level, then the series' own progress with its length. Each look
 * changes only what differs from the card as the template built it.
 */
using static QuillAndLumen.Game.Core.Levels.ExtraLevelsDefaultParamFile;

namespace QuillAndLumen.Game.Screens.ExtraLevels;

/// <summary>The card of one extra set: locked, completed, or ready to play its current level.</summary>
public sealed class SingleLevelCardManager : Component
{
    internal Image background = null!;
    internal Label title = null!;
    internal Label description = null!;
    internal Image icon = null!;
    internal Node lockedCheck = null!;
    internal Node completedCheck = null!;
    internal LipButton button = null!;

    /// <summary>Takes the button's place on a completed set.</summary>
    internal Image completedButton = null!;

    /// <summary>
    /// Set by Init, and needed by both the choice of look and the press.
    /// </summary>
    LevelSeries series = null!;

    /// <summary>
    /// Call it once for a card: each call adds another click handler, and nothing here sets a look
    /// back to the built state.
    /// </summary>
    public void Init(ExtraLevelSetDefaultParamFile setParams)
    {
        var id = setParams.extraLevelsId ?? "";
        series = new ExtraSeries(id);
        title.Say(Text("extra_levels", $"{id}.title"));
        description.Say(Text("extra_levels", $"{id}.description"));
        button.Named(id).Clicked += LevelButtonClicked;

        // The lock is tested first, so it wins over progress in the set. With maxLevels 10, a
        // current level of 10 is still playable and 11 means completed.
        if (LevelSeries.Main.Current < setParams.levelUnlock)
            ShowLocked(setParams);
        else if (series.Current > setParams.maxLevels)
            ShowCompleted(setParams);
        else
            ShowActive(setParams);
    }

    public void LevelButtonClicked()
    {
        var menu = LevelScreenManager.instance;
        // Without a life to play with, the press opens the popup instead of the level.
        if (LivesActionManager.instance.CanPlay())
            LevelLauncher.Play(series, menu.popupCanvas);
        else
            menu.ShowNoMoreLivesPopup();
    }

    void ShowLocked(ExtraLevelSetDefaultParamFile set)
    {
        (icon.Sprite, icon.Color) = (Resources.Sprite(set.lockedIconSprite), Palette.Stone);
        lockedCheck.Active = true;
        // One assignment turns off both the press and the play glyph; the button stays to carry
        // the unlock level.
        button.Interactable = button.Icon!.Active = false;
        button.Caption.Say(Text("extra_levels", "cardbutton.unlocklevel", set.levelUnlock));
    }

    void ShowCompleted(ExtraLevelSetDefaultParamFile set)
    {
        icon.Sprite = Resources.Sprite(set.completeIconSprite);
        background.Sprite = Resources.Sprite(set.completedCardBackgroundSprite);
        completedButton.Sprite = Resources.Sprite(set.completedLevelsButtonSprite);
        completedCheck.Active = completedButton.Active = true;
        // The completed plate lies in the same place, so the button must go.
        button.Active = false;
    }

    void ShowActive(ExtraLevelSetDefaultParamFile set)
    {
        icon.Sprite = Resources.Sprite(set.activeIconSprite);
        background.Sprite = Resources.Sprite(set.activeCardBackgroundSprite);
        button.Caption.Say(Text("extra_levels", "cardbutton.level", series.Current));
    }
}
