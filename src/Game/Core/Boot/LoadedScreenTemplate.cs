/*
 * Builds the title screen's nodes and hands the manager those it places, fades or hides.
 */
namespace QuillAndLumen.Game.Core.Boot;

/// <summary>The logo over the valley, with the Play button where the loading bar was.</summary>
static class LoadedScreenTemplate
{
    public static Node Create()
    {
        var screen = new LoadedScreenManager
        {
            termsPopupTemplate = BuildInfo.IsIrregular ? TermsPopupTemplate.CreateIrregular : TermsPopupTemplate.Create,
        };
        var play = BuildSkin.Button(Text("loading_screen", "screen.play"), Tone.Reward, screen.PlayButtonPressed, glyph: "play");
        play.Caption.FontSize = TypeSize.Title;
        ButtonTouchParticlesManager.AddTo(play);
        // The pop scales the button inside its wrapper, because BootLayout sets the wrapper's own
        // scale; on one object they would overwrite each other.
        play.Scaled(0.7f).Animate().ScaleTo(1, 0.35f, Ease.OutBack);
        // The manager's fields are filled while the arguments are evaluated, so they are set
        // before With attaches it.
        return new Node("",
            BootArt.Landscape(),
            screen.logoObject = BootArt.Logo().At(Anchor.Top),
            screen.playButtonObject = new Node("", play.Named("Play").Stretched()).Sized(620, 176).Docked(Anchor.Bottom),
            screen.popupParent = new Node("Popups").Stretched()).With(screen);
    }
}
