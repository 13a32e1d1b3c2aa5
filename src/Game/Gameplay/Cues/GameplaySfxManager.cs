/*
 * Subscribes on enable to the signals of the game screen and answers them with clips, some of them
 * delayed. Play gets the clip's audio source from SourceOf, which attaches one to the node at
 * first use and keeps it in sources. The delays count from the signal.
 */
namespace QuillAndLumen.Game.Gameplay.Cues;

/// <summary>Plays a sound for each event of the game screen, as loud as the player's settings say.</summary>
public sealed class GameplaySfxManager : Component
{
    const float dingDelay = 0.5f;
    const float clapsDelay = 0.5f;
    /// <summary>
    /// Equals the landing time of a straight flight in RewardLetterAnimator: 1.2 seconds before
    /// take-off, 0.45 of hop, 0.15 of pause and 0.45 of flight. Change them together.
    /// </summary>
    const float letterGiftDelay = 2.25f;

    readonly Dictionary<AudioClip, AudioSource> sources = [];

    protected override void OnEnable()
    {
        // A box below zero gives a null clip, for which SourceOf returns null and nothing sounds.
        Listen(GameStateManager.KeyPressedSfxAction, (box, _) => Play(box < 0 ? null : Sounds.KeyTap(box)));
        Listen(LetterboxManager.LetterboxTouchedAction, _ => Play(Sounds.LetterBack));
        Listen(GameStateManager.LettersPanelResetAction, _ => Play(Sounds.LettersReset));
        Listen(GameStateManager.KeyboardShuffleAction, _ => PlayShuffle());
        Listen(GameStateManager.CardChangedAction, (_, _) => Play(Sounds.CardChange));
        Listen(GameStateManager.BeginWordCompletedAction, (_, _) => Play(Sounds.WordFound));
        Listen(GameStateManager.BeginWordErrorAction, () => Play(Sounds.WordWrong));
        Listen(GameStateManager.MagnifierHintUsedAction, (_, _, _, _) => Play(Sounds.HintUsed));
        Listen(GameStateManager.BombHintUsedAction, _ => Play(Sounds.BombUsed));
        // PlayOver instead of Play, which would start the clip again at each coin.
        Listen(LettersPanelManager.CoinReceivedAction, () => SourceOf(Sounds.CoinReceived)?.PlayOver(Sounds.CoinReceived));
        Listen(GameStateManager.BeginLevelCompleteAction, () => Play(Sounds.LevelFanfare));
        Listen(GameStateManager.LevelCompletePopupAction, () => Play(Sounds.LevelCompletePopup));
        Listen(GameStateManager.BeginCardCompletedAnimation, () => Play(Sounds.Claps, clapsDelay));
        Listen(GameStateManager.RewardLetterBeginAction, (_, _) => Play(Sounds.LetterGift, letterGiftDelay));
    }

    void PlayShuffle()
    {
        Play(Sounds.ShuffleSwoosh);
        Play(Sounds.ShuffleDing, dingDelay);
    }

    void Play(AudioClip? clip, float delay = 0) => SourceOf(clip)?.Play(delay);

    // A source for each sound: a repeated cue starts again, and different cues sound together.
    AudioSource? SourceOf(AudioClip? clip) =>
        clip is null ? null : sources.GetValueOrDefault(clip) ?? (sources[clip] = Node.AttachSfx(clip));
}
