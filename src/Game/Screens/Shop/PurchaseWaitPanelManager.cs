namespace QuillAndLumen.Game.Screens.Shop;

/// <summary>Dims the shop and keeps presses from its cards while a purchase runs.</summary>
public sealed class PurchaseWaitPanelManager : Component
{
    const float FadeSeconds = 1;

    /// <summary>The text and its dots.</summary>
    internal Node loadingText = null!;

    public void ClosePanel() => Fade(0).OnComplete(() => Node.Hidden());

    protected override void OnEnable()
    {
        Node.Alpha = 0;
        Fade(1).OnComplete(() => loadingText.Active = true);
    }

    Animation Fade(float alpha)
    {
        loadingText.Active = false;
        return Node.KillAnimations().Animate().FadeTo(alpha, FadeSeconds, Ease.Linear);
    }
}
