/*
 * Reads the languages record from its streaming asset at start and looks through its fields by
 * reflection. The outer fields go to the label and the log, the fields of list elements to the log
 * alone.
 */
using System.Collections;

namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Logs which fields of the languages record hold an enumeration, and lists the outer ones on its node's label.</summary>
public sealed class DebugScreenTest : Component
{
    protected override void OnStart()
    {
        const string File = RemoteConfigParams.file_languages_params;
        if (TollemarchStreamingAssetsHelper.readStreamingAssetFileData(File) is not { } text
            || Json.Read<LanguagesDefaultParamFile>(text, File) is not { } record)
        {
            /// <summary>
            /// Without the text or a readable record, the label keeps what it shows.
            /// </summary>
            return;
        }

        // Made into a list because the query is lazy and would otherwise run twice.
        var fields = FieldsOf(record).ToList();
        Node.Require<Label>().Text = string.Join('\n', fields.Select(field => field.Line));
        foreach (var (line, value) in fields)
        {
            Log.Info(line);
            foreach (var inner in (value as IList)?.Cast<object>().SelectMany(FieldsOf) ?? [])
                Log.Info(inner.Line);
        }
    }

    /// <summary>
    /// GetFields returns public fields only, so properties and private fields do not appear.
    /// </summary>
    static IEnumerable<(string Line, object? Value)> FieldsOf(object owner) =>
        from field in owner.GetType().GetFields()
        let value = field.GetValue(owner)
        select ($"##### {field.Name} # {value is Enum}", value);
}
