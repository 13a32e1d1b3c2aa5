namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>The picture of what a level's reward pays, also when it is not a currency or an item.</summary>
static class RewardIcons
{
    public static Sprite? Icon(this Reward reward) => reward.AsPrize()?.Icon() ?? reward.Kind switch
    {
        RewardKind.Energy or RewardKind.Energy_Bar => Art.IconSprite("energy"),
        RewardKind.Lives => Art.IconSprite("heart"),
        _ => null,
    };
}
