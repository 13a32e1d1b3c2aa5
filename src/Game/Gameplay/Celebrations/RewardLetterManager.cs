namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>Shows a reward letter: it is found under the solved card, and flies to the card that gets it.</summary>
public sealed class RewardLetterManager : Component
{
    const float SecondsUntilLanding = 2.2f;

    public void RewardLetterBegin(int targetCardIndex, int targetCharIndex)
    {
        var level = GameLevelDataManager.instance.levelData;
        var card = level.levelCards[targetCardIndex];
        if (level.Card.cardGameObject is not { } origin || card.cardGameObject is not { } target)
            return;

        target.Require<CardManager>().ShowRewardAnimation(SecondsUntilLanding);
        Node.Add(CelebrationTemplates.RewardLetter()).Require<RewardLetterAnimator>()
            .Init(origin.WorldPosition, target.WorldPosition, card.word[targetCharIndex]);
    }

    protected override void OnEnable() => Listen(GameStateManager.RewardLetterBeginAction, RewardLetterBegin);
}
