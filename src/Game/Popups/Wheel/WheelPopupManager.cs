using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Popups.Wheel;

/// <summary>One spin that multiplies a level's reward. It has no frame: it fades itself in, and out when its opener says so.</summary>
public sealed class WheelPopupManager : Component
{
    public const int Segments = 8;

    const float FadeSeconds = 1;
    const float SpinSeconds = 6;
    const float SpinDegrees = 9 * 360;
    const float VeilAlpha = 100f / 255;
    const float ShortScreenAspect = 1.5f;
    const float ShortScreenScale = 0.85f;
    const float WarmDelay = 0.5f;

    // Too faint to change a pixel, yet drawn.
    const float Unseen = 0.004f;

    internal readonly Image[] prizeIcons = new Image[Segments];
    internal readonly Label[] prizeTexts = new Label[Segments];
    internal readonly List<Node> lights = [];
    internal Snapshot scenery = null!;
    internal Node roulette = null!;
    internal Snapshot front = null!;
    internal Node spinButtonHolder = null!;
    internal Node prizePanel = null!;
    internal Node shine = null!;
    internal Node rays = null!;
    internal Image prizeIcon = null!;
    internal Label prizeText = null!;
    internal Particles confetti = null!;

    LevelCompletePopupParamFile popupParams = new();
    RewardItemParam rewardItemParam = new();
    Action<int>? returnAction;
    AudioSource sound = null!;
    bool hasSpun;

    /// <summary>The face's rotation that brings a segment, counted from 0, under the pointer.</summary>
    public static float RestAngle(int segment) => (427.5f - 45 * segment) % 360;

    /// <summary>The first segment at which the running sum of the odds exceeds a draw.</summary>
    public static int SegmentFor(int[] odds, int draw)
    {
        var sum = 0L;
        return Array.FindIndex(odds, factor => (sum += factor) > draw);
    }

    /// <summary>
    /// What a multiplier adds to a level's reward: the reward times one less than the multiplier, of a currency or an item only,
    /// never below nothing, and no more than the popup can show. A bonus that cannot be paid is none, so that the popup shows no
    /// more than was paid.
    /// </summary>
    public static Reward Bonus(Reward reward, int multiplier)
    {
        var amount = long.CreateSaturating((Int128)reward.Amount * (multiplier - 1L));
        var pays = reward.Kind is RewardKind.Currency or RewardKind.Item && RewardGrant.CanPay(reward);
        return reward with { Amount = pays ? Math.Clamp(amount, 0, int.MaxValue) : 0 };
    }

    /// <summary>The action receives the bonus, which has been paid by then.</summary>
    public void Init(RewardItemParam rewardItemParam, Action<int>? returnAction)
    {
        (this.rewardItemParam, this.returnAction) = (rewardItemParam, returnAction);
        popupParams = LevelCompletePopupParamFile.Read();
        roulette.Scaled(Display.Aspect <= ShortScreenAspect ? ShortScreenScale : 1);
        prizeIcon.Sprite = rewardItemParam.AsReward().Icon();
        foreach (var (segment, multiplier) in popupParams.Multipliers().Index())
            (prizeIcons[segment].Sprite, prizeTexts[segment].Text) = (prizeIcon.Sprite, $"{multiplier}");
        front.Repaint();
    }

    public void SpinButtonPressed()
    {
        if (hasSpun)
            return;

        hasSpun = Node.InputLocked = true;
        sound.Stop();
        spinButtonHolder.Animate().MoveYTo(-128, 0.25f, Ease.InBack);
        var odds = popupParams.Odds();
        var total = int.CreateSaturating(odds.Sum(factor => (long)factor));
        if (total > 0)
        {
            Spin(SegmentFor(odds, Dice.Next(0, total)));
        }
        else
        {
            Log.Warning($"The odds of the reward wheel add up to {total}, so it pays no bonus.");
            returnAction?.Invoke(0);
        }
    }

    /// <summary>Fades the wheel away; all but the prize holds still meanwhile, so that it is copied instead of drawn anew.</summary>
    public void FadeOut()
    {
        scenery.IsStill = true;
        Node.KillAnimations().Animate().FadeTo(0, FadeSeconds).OnComplete(Node.Destroy);
    }

    protected override void OnCreate()
    {
        sound = Node.AttachSfx();
        Node.Faded(0).Animate().FadeTo(1, FadeSeconds);
        roulette.X -= Display.CanvasWidth;
        roulette.Animate().Wait(0.25f).MoveXTo(0, 0.33f, Ease.OutBack).OnComplete(Idle);
    }

    void Idle()
    {
        if (hasSpun)
            return;

        foreach (var (index, light) in lights.Index())
            light.Animate().Delay((index + 1f) / lights.Count + 0.2f).FadeTo(1, 0).Wait(0.1f).FadeTo(0, 0).Wait(1).Loop();
        Play(Sounds.WheelIdle, loops: true);
        Run(WarmUp());
    }

    // What the spin and the reveal show and play first is made ready while the wheel waits for its spin. The shine's glow is
    // large and slow to paint: it is painted once, unseen, so that the reveal only copies it. Only its rays grow as it
    // appears: the soft glow fades in at its size, which keeps it a copy.
    IEnumerable<Wait> WarmUp()
    {
        yield return Wait.Seconds(WarmDelay);
        _ = (Sounds.WheelSpin, Sounds.WheelPrize);
        shine.Faded(Unseen).Active = true;
        yield return Wait.NextFrame;
        shine.Active = false;
    }

    void Spin(int segment)
    {
        var multiplier = popupParams.Multipliers()[segment];
        var bonus = Bonus(rewardItemParam.AsReward(), multiplier);

        // Paid before the wheel turns, so that leaving the game during the show loses nothing.
        if (bonus.Amount > 0)
            RewardGrant.Pay([bonus]);

        Play(Sounds.WheelSpin);
        foreach (var light in lights)
            light.KillAnimations().Faded(0).Animate().FadeTo(1, 0.75f).Then().FadeTo(0, 0.75f).Loop();
        front.Rotated(0).Animate().RotateBy(RestAngle(segment) - SpinDegrees, SpinSeconds, Ease.InOutSine)
            .OnComplete(() => Reveal(multiplier, (int)bonus.Amount));
    }

    void Reveal(int multiplier, int bonus)
    {
        Play(Sounds.WheelPrize);
        confetti.Play();
        prizeText.Text = $"x{multiplier}";
        prizePanel.Active = shine.Active = prizeIcon.Active = prizeText.Active = true;
        prizePanel.Faded(0).Animate().FadeTo(VeilAlpha, 0.15f).Then()
            .On(shine.Faded(0)).FadeTo(1, 0.25f)
            .On(rays.Scaled(0.25f)).ScaleTo(1, 0.25f)
            .On(prizeText.Scaled(0)).ScaleTo(1, 0.25f, Ease.OutBack)
            .On(prizeIcon.Scaled(0)).ScaleTo(1, 0.25f, Ease.OutBack)
            .OnComplete(() => BounceAndHandOver(bonus));
    }

    void BounceAndHandOver(int bonus) => prizeIcon.Animate().MoveYTo(10, 0.33f).Then().MoveYTo(0, 0.33f).Loop(3).OnComplete(() =>
    {
        prizeIcon.Animate().MoveYTo(-1500, 0.5f, Ease.InBack);
        returnAction?.Invoke(bonus);
    });

    void Play(AudioClip? clip, bool loops = false)
    {
        (sound.Clip, sound.Loops) = (clip, loops);
        sound.Play();
    }
}
