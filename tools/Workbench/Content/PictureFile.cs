using SkiaSharp;

namespace QuillAndLumen.Workbench.Content;

/// <summary>The PNG picture of a level, rendered from its SVG drawing.</summary>
sealed record PictureFile(string Path, string Drawing) : GeneratedFile(Path)
{
    const int Side = 960;

    // Processors round blurs and soft edges differently by a few levels; a changed shape or colour goes well beyond that.
    const int LevelsOfNoise = 6;
    const int StraySamples = 60;

    static readonly SKImageInfo Format = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Opaque);

    /// <summary>The main levels whose drawings the ad-capture levels 1 to 5 show.</summary>
    static readonly int[] ShownInAds = [12, 21, 22, 32, 25];

    public static IEnumerable<PictureFile> All(string drawings, string pictures) =>
        Directory.GetFiles(drawings, "*.svg").Select(file => (Name: System.IO.Path.GetFileNameWithoutExtension(file), File: file))
            .Concat(ShownInAds.Select((level, index) => (Name: $"ads_{index + 1}", File: $"{drawings}/{level}.svg")))
            .Select(picture => new PictureFile($"{pictures}/{picture.Name}.png", picture.File));

    public override bool Matches(byte[] stored)
    {
        using var codec = SKCodec.Create(new MemoryStream(stored));
        if (codec?.Info.Size != Format.Size || codec.GetPixels(Format, out var pixels) != SKCodecResult.Success)
            return false;

        return Render().Zip(pixels).Count(pair => Math.Abs(pair.First - pair.Second) > LevelsOfNoise) <= StraySamples;
    }

    public override byte[] Build()
    {
        using var image = SKImage.FromPixelCopy(Format, Render());
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9))!;
        return png.ToArray();
    }

    byte[] Render() => Sprite.FromDrawingFile(Drawing).ToPixels(Side, Side);
}
