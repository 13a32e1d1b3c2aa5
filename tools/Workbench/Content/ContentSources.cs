using QuillAndLumen.Workbench.Content.Sound;

namespace QuillAndLumen.Workbench.Content;

/// <summary>What the content verb builds: groups of generated files with the folders that hold only them, and the levels.</summary>
sealed record ContentSources(IReadOnlyList<(string[] Folders, IEnumerable<GeneratedFile> Files)> Media, string GameProject)
{
    public static ContentSources OfRepository()
    {
        var (sounds, music) = ($"{Repository.Resources}/Sounds", $"{Repository.Resources}/Music");
        return new(
        [
            ([sounds, music], [.. MusicFile.All(Repository.Resources), .. CueFile.All(sounds)]),
            ([Repository.Pictures], PictureFile.All(Repository.Drawings, Repository.Pictures)),
        ], Repository.GameProject);
    }
}
