namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>How much of what a solved word earns has been handed over.</summary>
public enum Payout
{
    Nothing,

    /// <summary>The task steps, the season steps and the reward letter.</summary>
    Steps,
    StepsAndCoins,
}
