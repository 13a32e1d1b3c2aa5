namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>The game screen's two bars: the counters at the top, and the hints and tools at the bottom.</summary>
static class GameBarsTemplate
{
    const float FirstRow = -74;
    const float SecondRow = -184;
    const float ToolSide = 108;
    const float ToolInset = 68;

    public static Node TopBar(GameStateManager game, CanvasManager canvas, LettersPanelManager letters) => new Node("TopBar",
        Paper.RoundButton("pause", Tone.Quiet, game.PauseButtonPressed, 100).At(Anchor.Top, -454, FirstRow),
        canvas.debugButton = Paper.RoundButton("bug", Tone.Danger, side: 84).At(Anchor.Top, -340, FirstRow).Hidden(),
        Paper.TitlePlate(Tone.Hint).Sized(400, 124).Scaled(0.74f).At(Anchor.Top, 0, FirstRow + 6).Holding(
            canvas.screenTitle = Paper.Headline("", TypeSize.Title, Tone.Hint.Lip).OneLine().Stretched(24, 0, 24, 0)),
        letters.coinDestIcon = new Node("CoinCounter").Sized(250, 84).At(Anchor.Top, 385, FirstRow),
        new Node("DailyTaskButton").Sized(400, 84).At(Anchor.Top, -290, SecondRow),
        new Node("SeasonPanel").Sized(520, 84).At(Anchor.Top, 230, SecondRow))
        .Sized(Display.CanvasWidth, 236).Docked(Anchor.Top);

    public static Node ButtonBar(GameStateManager game, CanvasManager canvas) => new Node("ButtonBar",
        canvas.shuffleToolButton = Paper.RoundButton("shuffle", Tone.Quiet, game.ShuffleButtonPressed, ToolSide).At(Anchor.Left, ToolInset),
        canvas.coinMagnifierHintButton = new Node("CoinHint").Sized(244, 150).At(-CanvasManager.HintPitch, 0),
        canvas.bombHintButton = new Node("BombHint").Sized(244, 150),
        canvas.videoMagnifierHintButton = new Node("VideoHint").Sized(244, 150).At(CanvasManager.HintPitch, 0),
        canvas.resetToolButton = Paper.RoundButton("erase", Tone.Quiet, game.ResetButtonPressed, ToolSide).At(Anchor.Right, -ToolInset))
        .Sized(Display.CanvasWidth, 190).Docked(Anchor.Bottom);
}
