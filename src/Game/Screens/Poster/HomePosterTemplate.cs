/*
 * Builds the home panel and fills in the logo and button that HomePosterScreenManager scales and
 * places in OnCreate.
 */
namespace QuillAndLumen.Game.Screens.Poster;

/// <summary>The title screen's valley and logo, over a large play button.</summary>
static class HomePosterTemplate
{
    const float ButtonWidth = 640;

    public static Node Create()
    {
        var poster = new HomePosterScreenManager();
        poster.levelButton = Paper.Button("", Tone.Reward, poster.LevelButtonPressed, glyph: "play").Sized(ButtonWidth, 176).Named("Play");
        poster.levelButton.Caption.FontSize = TypeSize.Title;
        poster.levelButton.Face.Add(ButtonShineAnimation.Create(ButtonWidth));
        // The logo's own 0.85 sits on an inner node, so the manager's scale on the outer one
        // multiplies it: 0.75 * 0.85 = 0.6375.
        return new Node("Poster",
            BootArt.Landscape(),
            poster.logo = new Node("", BootArt.Logo().Scaled(0.85f).At(0, -100)).At(Anchor.Top),
            poster.levelButton,
            poster.fadeInBackground).Stretched().With(poster);
    }
}
