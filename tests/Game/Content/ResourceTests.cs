/*
 * Checks that resources named in code or parameters exist, that the files can be loaded, and that
 * the sounds keep to set limits. Paths lists the resource files in the form in which code names
 * them, and SourceFiles supplies the names to look up. The sound tests read the samples straight
 * from the wave files through Samples.
 */
using System.Runtime.InteropServices;

namespace QuillAndLumen.Tests.Game.Content;

public class ResourceTests
{
    /// <summary>
    /// Dropping the extension and turning backslashes round gives names like "Sounds/x" on each
    /// platform.
    /// </summary>
    static readonly string[] Paths =
    [
        .. Directory.GetFiles(Repository.Resources, "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Repository.Resources, file), null).Replace('\\', '/')),
    ];

    static IEnumerable<string> Cues => Paths.Where(path => path.StartsWith("Sounds/"));

    /// <summary>
    /// The first row looks ahead for a literal that begins with a folder and takes up no text, so
    /// the literal is still captured whole. The other rows find names that follow a call and leave
    /// the folder out.
    /// </summary>
    [Theory]
    [InlineData("", """(?=\$?"(Icons|Art|Sounds|Music|Pictures)/)""")]
    [InlineData("Icons/", """(\b(Art\.Icon|IconSprite|Illustration|RoundButton)\(|\bglyph: )""")]
    [InlineData("Art/", """\bArt\.Drawing\(""")]
    public void Every_resource_that_code_or_parameters_name_exists(string folder, string before)
    {
        var names = Paths.Where(path => path.StartsWith(folder)).Select(path => path[folder.Length..]).ToList();

        Faults.None(SourceFiles.LiteralsAfter(before).Where(mention => !mention.IsAmong(names))
            .Select(mention => $"{mention.File}: {folder}{mention.Name}"));
    }

    [Fact]
    public void Every_drawing_picture_and_sound_can_be_read()
    {
        using var stage = new TestStage(host => host with { ResourceFolder = Repository.Resources });

        // A file passes if it loads as either kind; files directly in the root folder are not
        // tried.
        Faults.None(Paths.Where(path => path.Contains('/') && Resources.Sprite(path) is null && Resources.Sound(path) is null));
    }

    [Fact]
    public void The_music_list_gives_three_pieces_of_a_minute_or_more()
    {
        using var stage = new TestStage();

        Assert.Equal(3, MusicListParamFile.Instance.musicList.Count(piece => piece.Seconds >= 60));
    }

    [Fact]
    public void Every_cue_is_heard_without_clipping_clicks_or_offset() => Assert.All(Cues, cue =>
    {
        var samples = Samples(cue);
        Assert.InRange(samples.Max(Math.Abs), 0.15, 0.75);
        // The first sample, the last and the mean together may reach 0.001, about 32 steps of a
        // 16-bit sample.
        Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]) + Math.Abs(samples.Average()), 0, 0.001);
    });

    [Fact]
    public void Each_of_the_twenty_key_taps_is_higher_than_the_last()
    {
        using var stage = new TestStage();

        // Pitch is measured by counting upward zero crossings over the same 7,000 samples of each
        // tap, so more crossings mean a higher tone.
        var pitches = Enumerable.Range(0, 20).Select(box => Samples($"Sounds/{Sounds.KeyTap(box)!.Name}")[2000..9000])
            .Select(tone => tone.Zip(tone[1..]).Count(pair => pair.First < 0 && pair.Second >= 0)).ToList();

        // Sorting the distinct counts gives the same list back only if each is greater than the
        // one before; two equal taps fail.
        Assert.Equal(pitches.Distinct().Order(), pitches);
        Assert.Same(Sounds.KeyTap(19), Sounds.KeyTap(25));
    }

    /// <summary>
    /// Expects 16-bit samples right after a header of exactly 44 bytes, and scales them to the
    /// range from -1 to just under 1: -16384 becomes -0.5.
    /// </summary>
    static double[] Samples(string cue)
    {
        const int HeaderBytes = 44;
        var file = File.ReadAllBytes($"{Repository.Resources}/{cue}.wav");
        return [.. MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderBytes)).ToArray().Select(sample => sample / 32768.0)];
    }
}
