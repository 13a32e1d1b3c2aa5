namespace QuillAndLumen.Game.Core.Boot;

/// <summary>The logo in a paper night, which fades into the white that the loading screen opens from.</summary>
static class StartScreenTemplate
{
    public static Node Create()
    {
        var screen = new StartScreenManager();
        var logo = BootArt.Logo().At(0, 200).Scaled(0.8f);
        logo.Animate().ScaleTo(1, 0.7f, Ease.OutBack);
        return new Node("",
            Art.Ground(Color.White),
            screen.logoImage = Art.Ground(Palette.Night).Holding(Art.Drawing("Boot/night"), logo)).With(screen);
    }
}
