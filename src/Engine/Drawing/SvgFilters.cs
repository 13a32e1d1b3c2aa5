using ShimSkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>
/// Svg.Skia bakes what a filter is applied to into the filter, as a copy stripped of opacity and clips, and then shares
/// that filter among all elements with the same bounds. Shadows and blurs are rewired here to read the real layer.
/// </summary>
static class SvgFilters
{
    /// <summary>Rewires every filter of a drawing, and tells whether it had any.</summary>
    public static bool Mend(SKPicture drawing)
    {
        var mended = false;
        foreach (var command in drawing.Commands ?? [])
        {
            if (command is DrawPictureCanvasCommand { Picture: { } inner })
            {
                mended |= Mend(inner);
            }
            else if (command is SaveLayerCanvasCommand { Paint: { ImageFilter: { } filter } paint })
            {
                paint.ImageFilter = Rewired(filter);
                mended = true;
            }
        }

        return mended;
    }

    public static bool IsFlat(SKPicture drawing) => (drawing.Commands ?? []).All(command => command switch
    {
        DrawPictureCanvasCommand { Picture: { } inner } => IsFlat(inner),
        DrawPathCanvasCommand { Paint.Shader: not (null or ColorShader) } or SaveLayerCanvasCommand => false,
        _ => true,
    });

    /// <summary>
    /// The shapes of a drawing that draws plain shapes in plain colours straight on the canvas, with no turn, clip or group;
    /// none for any other.
    /// </summary>
    public static (SkiaSharp.SKPath Path, SkiaSharp.SKPaint Paint)[] PlainShapes(Svg.Skia.SKSvg drawing)
    {
        var commands = drawing.Model?.Commands ?? [];
        if (commands.Count == 0 || !commands.All(command => command is DrawPathCanvasCommand
            {
                Path: not null,
                Paint: { Shader: null or ColorShader, ColorFilter: null, ImageFilter: null, PathEffect: null, BlendMode: SKBlendMode.SrcOver },
            }))
            return [];

        var shapes = commands.Cast<DrawPathCanvasCommand>().Select(shape => (drawing.SkiaModel.ToSKPath(shape.Path!), drawing.SkiaModel.ToSKPaint(shape.Paint!))).ToArray();
        return shapes.All(shape => shape.Item2 is not null) ? [.. shapes.Select(shape => (shape.Item1, shape.Item2!))] : [];
    }

    // A step without an input reads the layer itself.
    static SKImageFilter? Rewired(SKImageFilter? step) => step switch
    {
        PictureImageFilter => SKImageFilter.CreateOffset(0, 0),
        BlurImageFilter blur => blur with { Input = Rewired(blur.Input) },
        ColorFilterImageFilter recolour => recolour with { Input = Rewired(recolour.Input) },
        OffsetImageFilter offset => offset with { Input = Rewired(offset.Input) },
        MergeImageFilter { Filters: { } inputs } merge => merge with { Filters = [.. inputs.Select(input => Rewired(input)!)] },
        _ => step,
    };
}
