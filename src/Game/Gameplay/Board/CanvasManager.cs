/*
 * Holds the nodes that the templates store here while building the screen, and sets them up once
 * in OnStart. Unlock levels first decide which hints and tools show, then the title is written,
 * and then Apply places and scales the panels for the screen's aspect. LayoutAnimationManager
 * later moves and hides the same nodes, so it starts from the positions set here.
 */
using static QuillAndLumen.Game.Gameplay.Rules.GameStateManager;

namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>Fits the game screen to the device, writes its title, and hides the buttons that are not unlocked yet.</summary>
public sealed class CanvasManager : Component
{
    /// <summary>The distance between neighbouring hint buttons.</summary>
    public const float HintPitch = 266;

    /// <summary>
    /// The bar's content is 236 high: 177 units of room scale it to 0.75, less than 118 stops at
    /// 0.5, and more than 236 leaves it at full size.
    /// </summary>
    const float SmallestTopBar = 0.5f;

    internal Node topHudPanel = null!;
    internal Node topHudContent = null!;
    internal Node imagePanel = null!;
    internal Node cardsPanel = null!;
    internal Node lettersPanel = null!;
    internal Node keyboardPanel = null!;
    internal Node buttonsPanel = null!;
    internal Particles leftParticle = null!;
    internal Particles rightParticle = null!;
    internal Node pointerRect = null!;
    internal Label screenTitle = null!;
    internal Label levelCompleteText = null!;
    internal Node levelCompleteLineImage = null!;
    internal Node levelCompletedAnimatedText = null!;
    internal Node tapToContinueText = null!;
    internal Node didYouKnowPanelRect = null!;
    internal Button debugButton = null!;
    internal Node coinMagnifierHintButton = null!;
    internal Node videoMagnifierHintButton = null!;
    internal Node bombHintButton = null!;
    internal Node shuffleToolButton = null!;
    internal Node resetToolButton = null!;

    /// <summary>Hides the bomb, and lets the two letter hints share the bar.</summary>
    public void HideBombHintButton()
    {
        // The bomb stood in the middle, with a hint 266 to either side. Moving those to 133 closes
        // the gap and keeps them 266 apart.
        bombHintButton.Active = false;
        coinMagnifierHintButton.At(-HintPitch / 2, 0);
        videoMagnifierHintButton.At(HintPitch / 2, 0);
    }

    public Vector2 GetMagnifierHintButtonPosition()
    {
        Log.Info("getting pos!");
        return coinMagnifierHintButton.WorldPosition;
    }

    public Vector2 GetBombHintButtonPosition() => bombHintButton.WorldPosition;

    protected override void OnStart()
    {
        // Unlocks follow the main level even while an extra level is played; only the title then
        // uses the set's own number.
        var level = LevelActionsManager.instance.getCurrLevel();
        if (level < BOMB_HINT_UNLOCK_LEVEL)
            HideBombHintButton();
        // This also settles whether the hints just moved show at all. A button appears from its
        // unlock level on, that level included.
        coinMagnifierHintButton.Active = videoMagnifierHintButton.Active = level >= MAGNIFIER_HINT_UNLOCK_LEVEL;
        shuffleToolButton.Active = resetToolButton.Active = level >= KEYBOARD_TOOLS_UNLOCK_LEVEL;

        // An extra level is titled with its set's name and number, any other with the main level.
        screenTitle.Say(GameLevelDataManager.instance.extraLevelId is { } set
            ? $"{Text("extra_levels", $"{set}.title")} {ExtraLevelsActionManager.instance.getCurrLevel(set)}"
            : BoardLook.Words("gamescreen.title", level));

        Apply(ScreenLayout.For(Display.Aspect));
        debugButton.Clicked += () => Scenes.Load(SceneCatalog.GameDebug);
        // The template makes this button without an action and hidden; it shows in development
        // builds only.
        debugButton.Active = BuildInfo.IsDevelopment;
    }

    static void Place(Node panel, Placement placement) => panel.At(0, placement.Y).Scaled(placement.Scale);

    void Apply(ScreenLayout layout)
    {
        Place(topHudPanel, layout.TopBar);
        // Picture and cards share one placement, because the grid has to cover the picture
        // exactly.
        Place(imagePanel, layout.Board);
        Place(cardsPanel, layout.Board);
        Place(lettersPanel, layout.Letters);
        Place(keyboardPanel, layout.Keyboard);
        Place(buttonsPanel, layout.Buttons);
        // Undoes the scale for the width alone: at 0.8 the bar is made 1.25 times as wide and is
        // then drawn at its former width. It divides the present size, so a second call would
        // widen the bar again.
        buttonsPanel.Size /= new Vector2(layout.Buttons.Scale, 1);

        // The shortest screens of a layout leave less room above the cards than the bar's two rows need.
        topHudContent.Scaled(Math.Clamp(layout.TopBarRoom(Display.CanvasHeight) / topHudContent.Size.Y, SmallestTopBar, 1));

        Place(levelCompletedAnimatedText, layout.CompletedTitle);
        Place(levelCompleteText, new(layout.NameY, layout.Trimmings));
        Place(levelCompleteLineImage, new(layout.LineY, layout.Trimmings));
        Place(didYouKnowPanelRect, new(layout.FunFactY, layout.Trimmings));
        Place(tapToContinueText, new(layout.PromptY, layout.Trimmings));
        // These get the scale only; their positions are not set here.
        pointerRect.Scale = leftParticle.Scale = rightParticle.Scale = new Vector2(layout.Trimmings);
    }
}
