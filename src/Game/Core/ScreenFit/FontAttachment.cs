namespace QuillAndLumen.Game.Core.ScreenFit;

/// <summary>Gives its label a named font style; with an unknown name, the label keeps its look.</summary>
public sealed class FontAttachment(string fontStyle) : Component
{
    const float SmallestAutosize = 8;

    protected override void OnCreate()
    {
        var style = FontStylesParamFile.NullableInstance?.fonts.Find(style => style.id == fontStyle);
        if (style is null || Node.Get<Label>() is not { } label)
            return;

        label.Weight = style.font;
        label.Color = style.color;
        label.FontSize = style.size;
        label.MinFontSize = style.useAutosize ? SmallestAutosize : style.size;
    }
}
