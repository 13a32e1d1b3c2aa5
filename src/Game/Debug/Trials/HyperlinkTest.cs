namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Logs which link of its node's label was tapped, and repeats the line on another label.</summary>
public sealed class HyperlinkTest(Label echo) : Component, IPointerHandler
{
    void IPointerHandler.OnClick()
    {
        if (Node.Require<Label>().LinkAt(Pointer.Position) is var (id, text))
            Log.Info(echo.Text = $"#####linkInfo: {id} # {text}");
    }
}
