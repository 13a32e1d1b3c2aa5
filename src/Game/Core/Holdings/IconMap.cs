namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>Pictures by id. An id that was never entered gives none, and logs the error text if there is one.</summary>
sealed class IconMap(string? errorFormat = null)
{
    readonly Dictionary<string, Sprite?> icons = [];

    public Sprite? this[string? id]
    {
        get
        {
            if (id is not null && icons.TryGetValue(id, out var icon))
                return icon;

            if (errorFormat is not null)
                Log.Error(string.Format(errorFormat, id));
            return null;
        }
    }

    /// <summary>Enters the picture at a resource path; false when there is no path, or the id has its picture already.</summary>
    public bool Enter(string id, string? path) => !string.IsNullOrEmpty(path) && icons.TryAdd(id, Resources.Sprite(path));
}
