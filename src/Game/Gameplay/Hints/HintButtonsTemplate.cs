/*
 * Builds the node of each hint and fills the button and icon fields of the manager passed in,
 * which the node then carries. Coin, Bomb and Video choose the picture and the tag, and Hint joins
 * them. Both buttons of a hint get the same onClick.
 */
namespace QuillAndLumen.Game.Gameplay.Hints;

/// <summary>The three hints of the button bar.</summary>
static class HintButtonsTemplate
{
    const float TagWidth = 204;
    const float TagHeight = 76;

    /// <summary>
    /// The tag starts empty, since PricedHintButton writes the price when it starts.
    /// </summary>
    public static Node Coin(CoinHintButtonManager hint, Action onClick) =>
        Hint(hint, "magnifier", Tag("coin", "", Tone.Hint, onClick), onClick).Named("CoinHint");

    public static Node Bomb(BombHintButtonManager hint, Action onClick) =>
        Hint(hint, "bomb", Tag("coin", "", Tone.Hint, onClick), onClick).Named("BombHint");

    public static Node Video(VideoHintButtonManager hint, Action onClick)
    {
        var tag = Tag("video", "+1", Tone.Info, onClick);
        return Hint(hint, "magnifier", tag, onClick).Named("VideoHint").Holding(
            hint.hintCounter = Paper.Badge($"{GameplayRewardedAdsManager.TOTAL_AVAILABLE_VIDEOS}").At(62, 62),
            hint.timeCounter = Paper.Headline("", TypeSize.Small).Sized(TagWidth, TagHeight).Docked(Anchor.Bottom));
    }

    static Node Hint(HintButton hint, string picture, LipButton tag, Action onClick)
    {
        var disc = Paper.RoundButton("plus", Tone.Quiet, onClick, side: 132).Named("Picture");
        disc.Icon!.Active = false;
        // The icon hangs in a node of its own, 10 units up, so the wiggle of HintButtonsManager
        // can move it back to zero and land on that spot.
        disc.Face.Add(new Node("Rest", hint.icon = Art.Icon(picture, 104).Named("HintIcon")).At(0, 10));
        // The disc's 132 and the tag's 76 exceed the height of 184, so the two overlap by 24.
        return new Node("Hint",
            hint.button1 = disc.Docked(Anchor.Top).With(new PressMirror(tag)),
            hint.button2 = tag.Docked(Anchor.Bottom).With(new PressMirror(disc))).Sized(TagWidth, 184).With(hint);
    }

    static LipButton Tag(string icon, Phrase text, Tone tone, Action onClick)
    {
        var tag = Paper.PictureButton(Art.IconSprite(icon), text, tone, onClick).Sized(TagWidth, TagHeight);
        tag.Icon!.Sized(50);
        tag.Caption.FontSize = TypeSize.Caption + 4;
        return tag;
    }
}
