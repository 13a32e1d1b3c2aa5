namespace QuillAndLumen.Game.Actions.FreeCoins;

/// <summary>When free coins unlock, and the minutes to wait between claims.</summary>
public sealed class FreeCoinsDefaultParamFile
{
    public int unlockLevel;
    public string? rewardedVideoId;
    public int shortWaitTime;

    /// <summary>How many claims of a series are followed by the short wait; the next ends it with the long wait.</summary>
    public int shortWaitTimeAmount;

    public int longWaitTime;
}
