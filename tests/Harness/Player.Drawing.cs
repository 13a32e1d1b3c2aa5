using System.Runtime.InteropServices;

namespace QuillAndLumen.Harness;

public abstract partial class Player
{
    byte[]? screen;

    /// <summary>
    /// Every how many frames the screen is drawn as the window draws it, only where it changed, and checked against the
    /// same frame drawn whole; a difference fails with the frame, the screen and the region. Zero draws nothing.
    /// </summary>
    public int DrawsEvery { get; set; }

    /// <summary>Draws the screen's changes now, and checks them against the frame drawn whole; whether anything changed.</summary>
    public bool DrawChecked()
    {
        var (width, height) = (Display.Width, Display.Height);
        if (screen is null || screen.Length != width * height * 4)
            screen = GC.AllocateArray<byte>(width * height * 4, pinned: true);

        var renderer = Stage.Renderer;
        renderer.ChecksEveryFrame = true;
        return renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(screen, 0), width, height, width * 4).Count > 0;
    }

    void DrawIfDue()
    {
        if (DrawsEvery > 0 && Frames % DrawsEvery == 0)
            DrawChecked();
    }
}
