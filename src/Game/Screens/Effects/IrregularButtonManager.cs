/*
 * Shifts a button's content down on press and back on release, through SetDown for both.
 */
namespace QuillAndLumen.Game.Screens.Effects;

/// <summary>The press of a flat second-style button: what it holds dips while it is held.</summary>
public sealed class IrregularButtonManager : Component, IPointerHandler
{
    const float RowDip = 20;
    const float Dip = 10;

    bool isDown;

    public void TouchDown() => SetDown(Node.Get<Button>() is { Interactable: true });

    public void TouchUp() => SetDown(false);

    void IPointerHandler.OnPress() => TouchDown();

    void IPointerHandler.OnRelease() => TouchUp();

    void SetDown(bool down)
    {
        // The shift below is relative, so a repeated press or a release without a press, as on a
        // disabled button, must not move the children again.
        if (down == isDown)
            return;

        isDown = down;
        if (Node.Children.OfType<Row>().FirstOrDefault() is { } row)
        {
            row.Padding = row.Padding with { Top = down ? RowDip : 0 };
            return;
        }

        foreach (var child in Node.Children)
            child.Y += down ? -Dip : Dip;
    }
}
