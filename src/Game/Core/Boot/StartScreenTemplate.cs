namespace QuillAndLumen.Game.Core.Boot;

/// <summary>The logo in a paper night; it fades out of the night, which the loading screen then opens from.</summary>
static class StartScreenTemplate
{
    public static Node Create()
    {
        var screen = new StartScreenManager();
        var logo = BootArt.Logo().At(0, 200).Scaled(0.8f);
        logo.Animate().ScaleTo(1, 0.7f, Ease.OutBack);
        return new Node("", BootArt.Night(), screen.logoImage = logo).With(screen);
    }
}
