/*
 * Builds the two bars and, on the way, stores their nodes in the managers that later fill, move or
 * hide them. Taps go straight to GameStateManager. CanvasManager writes the title, sets which
 * buttons show, and fits both bars to the screen, so the positions here are only the starting
 * ones.
 */
namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>The game screen's two bars: the counters at the top, and the hints and tools at the bottom.</summary>
static class GameBarsTemplate
{
    /// <summary>
    /// Rows are measured down from the top edge. The second lies 48 above the foot of the content,
    /// which is 236 high.
    /// </summary>
    const float FirstRow = -66;
    const float SecondRow = -188;
    const float ToolSide = 104;
    const float ToolInset = 70;

    /// <summary>
    /// Two nodes, because two scales apply: the layout places and scales the outer one, and the
    /// inner one shrinks further when the room above the cards is short.
    /// </summary>
    public static Node TopBar(GameStateManager game, CanvasManager canvas, LettersPanelManager letters) =>
        new Node("TopBar", canvas.topHudContent = Counters(game, canvas, letters)).Docked(Anchor.Top);

    public static Node ButtonBar(GameStateManager game, CanvasManager canvas, HintButtonsManager hints)
    {
        // The same two buttons are also stored in the canvas below, which hides them until they
        // are unlocked.
        var tools = new ToolsButtonsManager
        {
            shuffleButton = Paper.RoundButton("shuffle", Tone.Quiet, game.ShuffleButtonPressed, ToolSide),
            resetButton = Paper.RoundButton("erase", Tone.Quiet, game.ResetButtonPressed, ToolSide),
        };
        // The letter hints stand one pitch to either side of the bomb at the centre.
        // CanvasManager.HideBombHintButton counts on that arrangement when it closes the gap.
        return new Node("ButtonBar",
            canvas.shuffleToolButton = tools.shuffleButton.At(Anchor.Left, ToolInset),
            canvas.coinMagnifierHintButton = HintButtonsTemplate.Coin(hints.coinHintButtonManager, game.CoinHintsButtonPressed)
                .At(-CanvasManager.HintPitch, 0),
            canvas.bombHintButton = HintButtonsTemplate.Bomb(hints.bombHintButtonManager, game.BombHintsButtonPressed),
            canvas.videoMagnifierHintButton = HintButtonsTemplate.Video(hints.videoHintButtonManager, game.VideoHintsButtonPressed)
                .At(CanvasManager.HintPitch, 0),
            canvas.resetToolButton = tools.resetButton.At(Anchor.Right, -ToolInset))
            .Sized(Display.CanvasWidth, 204).Docked(Anchor.Bottom).With(hints, tools);
    }

    /// <summary>
    /// The title is empty and the debug button hidden until CanvasManager.OnStart runs. Making the
    /// coin counter also gives the letters panel its coinDestIcon.
    /// </summary>
    static Node Counters(GameStateManager game, CanvasManager canvas, LettersPanelManager letters) => new Node("Counters",
        Paper.RoundButton("pause", Tone.Quiet, game.PauseButtonPressed, 96).At(Anchor.Top, -456, FirstRow),
        canvas.debugButton = Paper.RoundButton("bug", Tone.Danger, side: 84).At(Anchor.Top, -340, FirstRow).Hidden(),
        Paper.TitlePlate(Tone.Hint).Sized(400, 124).Scaled(0.74f).At(Anchor.Top, 0, FirstRow + 4).Holding(
            canvas.screenTitle = Paper.Headline("", TypeSize.Title, Tone.Hint.Lip).OneLine().Stretched(24, 0, 24, 0)),
        HudTemplate.CoinCounter(game.PurchaseCoinsButtonPressed, out letters.coinDestIcon).At(Anchor.Top, 374, FirstRow),
        HudTemplate.DailyTask(game.DailyTaskButtonPressed).At(Anchor.Top, -268, SecondRow),
        HudTemplate.Season().At(Anchor.Top, 268, SecondRow))
        .Sized(Display.CanvasWidth, 236).Docked(Anchor.Top);
}
