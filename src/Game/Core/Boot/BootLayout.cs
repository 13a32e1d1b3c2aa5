namespace QuillAndLumen.Game.Core.Boot;

/// <summary>The scale and heights of the boot screens' parts: the logo's from the top, the others from the bottom.</summary>
sealed record BootLayout(float Scale, float Logo, float Caption, float Bar, float Messages, float Play)
{
    public static BootLayout Current => Display.Aspect switch
    {
        >= 1.777f => new(Scale: 1, Logo: -370, Caption: 328, Bar: 204, Messages: 177, Play: 139),
        >= 1.6f => new(Scale: 0.9f, Logo: -270, Caption: 296, Bar: 181, Messages: 160, Play: 129),
        _ => new(Scale: 0.75f, Logo: -270, Caption: 269, Bar: 169, Messages: 155, Play: 129),
    };

    public void Place(Node part, float y) => part.Scaled(Scale).Y = y;
}
