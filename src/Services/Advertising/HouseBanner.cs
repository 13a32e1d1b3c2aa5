/*
 * Keeps one strip on the overlay in step with two facts: which unit was last asked for, and
 * whether that unit is ready. Show, Hide and the end of a load all lead to Refresh, which opens or
 * destroys the strip only when the answer has changed. An open strip then moves from campaign to
 * campaign by its own looping animation.
 */
using static QuillAndLumen.Services.Overlays.SystemLook;

namespace QuillAndLumen.Services.Advertising;

/// <summary>The banner: on the screen while its unit is both loaded and asked for.</summary>
sealed class HouseBanner(Courier courier, Func<string, string> text) : HouseFormat(courier, "Banner"), IBannerAds
{
    const float Height = 150;
    const float SecondsPerCampaign = 12;

    string? wantedUnit;
    Node? strip;

    public float ShownHeight => strip is null ? 0 : Height;

    public Signal<float> ShownHeightChanged { get; } = new();

    public void Create(string adUnitId) => Load(adUnitId);

    public void Show(string adUnitId)
    {
        wantedUnit = adUnitId;
        Refresh();
    }

    public void Hide(string adUnitId)
    {
        // Hiding a unit other than the wanted one leaves the banner as it is.
        if (wantedUnit == adUnitId)
            wantedUnit = null;
        Refresh();
    }

    protected override void OnLoadEnded() => Refresh();

    void Refresh()
    {
        var belongsOnScreen = wantedUnit is not null && IsReady(wantedUnit);
        // The pattern test binds tighter than ==, so this compares what should be with what is.
        // Showing a second ready unit keeps the open strip and raises nothing.
        if (belongsOnScreen == strip is not null)
            return;

        strip?.Destroy();
        strip = belongsOnScreen ? OpenStrip() : null;
        // ShownHeight is read when the posted action runs, so listeners get the height of that
        // moment.
        Courier.Post(() => ShownHeightChanged.Raise(ShownHeight));
    }

    Node OpenStrip()
    {
        var opened = Stage.Current.Overlay.Add(new Node("Banner", NextCreative()).Band(Anchor.Bottom, Height).Blocking());
        opened.SiblingIndex = 0;
        opened.Animate().Wait(SecondsPerCampaign).Call(() =>
        {
            // Taken before the next creative is added, since that one then becomes the last child.
            // The old one stays underneath until the fade has ended.
            var old = opened.Children[^1];
            opened.Add(NextCreative().Faded(0)).Animate().FadeTo(1, 0.4f).OnComplete(old.Destroy);
        }).Loop();
        return opened;
    }

    Node NextCreative()
    {
        // Every creative counts as a showing, not just every opening of the strip.
        var campaign = Campaign.Number(TimesShown++);
        return new Image(Shape.Gradient(campaign.Light.Mixed(campaign.Deep, 0.3f), campaign.Deep)).Stretched().Holding(
            Plate(0, Color.White.WithAlpha(0.25f)).Band(Anchor.Top, 3),
            new Image(Shape.Glow, Color.White.WithAlpha(0.35f)).Sized(190, Height).At(Anchor.Left, 100),
            Icon(campaign.Icon, 116).At(Anchor.Left, 100),
            Heading(text(campaign.HeadlineCode), 44, Gold).OneLine().Aligned(Anchor.Left).Stretched(190, 18, 190, 74),
            Body(text(campaign.LineCode), 34, Color.White).OneLine().Aligned(Anchor.Left).Stretched(190, 76, 24, 22),
            Tag(text("ad.tag")).Docked(Anchor.TopRight, -18, -18));
    }
}
