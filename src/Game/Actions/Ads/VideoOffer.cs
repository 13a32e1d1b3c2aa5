namespace QuillAndLumen.Game.Actions.Ads;

/// <summary>Keeps a button disabled while its rewarded video cannot be shown.</summary>
public sealed class VideoOffer(Func<string?> placementId) : Component
{
    protected override void OnStart() => OnUpdate();

    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate() =>
        Node.Require<Button>().Interactable = RewardedVideosActionManager.instance.IsAdAvailable(placementId());
}
