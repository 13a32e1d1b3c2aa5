/*
 * Asks the player to confirm a purchase and hands the answer to a callback. Show builds the whole
 * sheet, opens it through SystemScreen and slides it up from below the edge. The buy button
 * answers yes; the cancel button, the back key and a tap on the shade around the sheet answer no.
 * All of them end in Answer, which slides the sheet away and closes the screen.
 */
using QuillAndLumen.Services.Overlays;
using static QuillAndLumen.Services.Overlays.SystemLook;

namespace QuillAndLumen.Services.Purchasing;

/// <summary>The store's sheet, which slides up to ask whether a product is to be bought.</summary>
public sealed class PurchaseSheet : SystemScreen
{
    const float Height = 900;
    /// <summary>
    /// On a canvas 1080 wide, the buttons of 400 and 536 and two margins of 56 leave a gap of 32
    /// between the buttons.
    /// </summary>
    const float Margin = 56;

    readonly Action<bool> answered;
    /// <summary>
    /// Set while the arguments of Open are evaluated in Show, so it is there before any input can
    /// reach Answer.
    /// </summary>
    Node sheet = null!;

    PurchaseSheet(Action<bool> answered) => this.answered = answered;

    internal static void Show(StoreProduct product, string icon, Func<string, string> text, Action<bool> answered)
    {
        var screen = new PurchaseSheet(answered);
        screen.Open(
            Plate(0, Smoke).Stretched().With(new PointerArea { Clicked = screen.OnBack }),
            screen.sheet = new Image(Shape.Corners(56, 56, 0, 0)).Band(Anchor.Bottom, Height, -Height).Blocking().Holding(
                Plate(6, Slate.WithAlpha(0.3f)).Sized(120, 12).At(Anchor.Top, 0, -28),
                new Node("Header",
                    Icon("cart", 56, Green).Docked(Anchor.Left),
                    Heading(text("store.name"), 42, Slate).OneLine().Aligned(Anchor.Left).Stretched(80, 0, 0, 0))
                    .Band(Anchor.Top, 100, -48, Margin),
                Plate(0, Mist).Band(Anchor.Top, 3, -156),
                new Node("Product",
                    Plate(44, Mist).Sized(220).Docked(Anchor.Left).Holding(Icon(icon, 180)),
                    Heading(product.Title, 52, Ink).OneLine().Aligned(Anchor.Left).Stretched(256, 4, 0, 146),
                    Body(product.Description, 36, Slate).OneLine().Aligned(Anchor.Left).Stretched(256, 74, 0, 90),
                    Heading(product.Price, 56, Green).OneLine().Aligned(Anchor.Left).Stretched(256, 136, 0, 4))
                    .Band(Anchor.Top, 220, -200, Margin),
                Plate(32, Cream).Band(Anchor.Top, 160, -464, Margin).Holding(
                    Icon("shield", 84, Green).At(Anchor.Left, 80),
                    Body(text("store.no_charge"), 38, Ink).Aligned(Anchor.Left).Stretched(152, 8, 28, 8)),
                PillButton(text("store.cancel"), Mist, Ink, screen.OnBack)
                    .Named("CancelPurchase").Sized(400, 132).Docked(Anchor.BottomLeft, Margin, 84),
                PillButton(text("store.buy"), Green, Color.White, () => screen.Answer(true))
                    .Named("ConfirmPurchase").Sized(536, 132).Docked(Anchor.BottomRight, -Margin, 84)));
        screen.sheet.Animate().MoveYTo(0, 0.3f, Ease.OutCubic);
    }

    protected override void OnBack() => Answer(false);

    void Answer(bool confirmed)
    {
        // The opening slide may still be running and moves the same Y, so it is stopped first.
        sheet.KillAnimations().Animate().MoveYTo(-Height, 0.25f, Ease.InQuad);
        // Close ignores a second call, so only the first answer is reported, in a later frame and
        // after the screen has been destroyed.
        Close(() => answered(confirmed));
    }
}
