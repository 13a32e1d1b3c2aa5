/*
 * Holds the settings that LevelCompletePopupManager reads afresh in each Init and keeps while the
 * popup lives. The show flags choose the panels, while the wheel's eight segments are spread over
 * numbered fields that Multipliers and Odds gather into arrays.
 */
namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>What the level-complete popup shows, and the segments of its reward wheel.</summary>
public sealed class LevelCompletePopupParamFile
{
    public bool showCloseButton;
    public bool useRewardRoulette;
    public bool showObjectives;
    public bool showStars;
    public bool showReward;
    /// <summary>
    /// The wheel opens only for a reward whose video has this same id.
    /// </summary>
    public string? rewardedVideoId;

    /// <summary>Comma-separated levels that the first-time experience starts from the menu, not straight from this popup.</summary>
    public string? levelsToOmitGameScreenFlow;

    public int roulette1RewardMultiplier, roulette2RewardMultiplier, roulette3RewardMultiplier, roulette4RewardMultiplier;
    public int roulette5RewardMultiplier, roulette6RewardMultiplier, roulette7RewardMultiplier, roulette8RewardMultiplier;
    public int roulette1RewardOddsFactor, roulette2RewardOddsFactor, roulette3RewardOddsFactor, roulette4RewardOddsFactor;
    public int roulette5RewardOddsFactor, roulette6RewardOddsFactor, roulette7RewardOddsFactor, roulette8RewardOddsFactor;

    public static LevelCompletePopupParamFile Read() =>
        ParamFiles.Read<LevelCompletePopupParamFile>(RemoteConfigParams.key_level_complete_popup_params);

    /// <summary>
    /// Pieces that are not whole numbers are skipped and spaces around a number are allowed: "3,
    /// 5,x" lists 3 and 5. A null or empty text lists nothing.
    /// </summary>
    public bool OmitsGameScreenFlow(int level) =>
        (levelsToOmitGameScreenFlow ?? "").Split(',').Any(piece => int.TryParse(piece, out var listed) && listed == level);

    /// <summary>
    /// Segments 1 to 8 in order, as in Odds, so one index means the same segment in both. The wheel
    /// button's caption shows the smallest and the largest.
    /// </summary>
    public int[] Multipliers() =>
    [
        roulette1RewardMultiplier, roulette2RewardMultiplier, roulette3RewardMultiplier, roulette4RewardMultiplier,
        roulette5RewardMultiplier, roulette6RewardMultiplier, roulette7RewardMultiplier, roulette8RewardMultiplier,
    ];

    public int[] Odds() =>
    [
        roulette1RewardOddsFactor, roulette2RewardOddsFactor, roulette3RewardOddsFactor, roulette4RewardOddsFactor,
        roulette5RewardOddsFactor, roulette6RewardOddsFactor, roulette7RewardOddsFactor, roulette8RewardOddsFactor,
    ];
}
