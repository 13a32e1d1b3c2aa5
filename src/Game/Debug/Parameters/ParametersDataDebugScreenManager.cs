/*
 * Walks the public instance fields of a parameter record by reflection and draws rows that write
 * straight into the object held in obj. OnStart takes the document's key from a preference, and
 * Load takes its file and type name from two more. Edits live in memory until SaveButtonPressed
 * stores the whole record under pref_key. Adding or removing list elements calls buildScreen,
 * which redraws from the same obj and so keeps the other edits.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using static QuillAndLumen.Game.Debug.Parameters.ParametersDebugScreenManager;

namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>Shows a parameter record as a tree of rows, and saves it as the override that every reader of the document gets.</summary>
public sealed class ParametersDataDebugScreenManager : Component
{
    internal Label title = null!;
    internal Node mainPanel = null!;

    string pref_key = "";
    object? obj;
    /// <summary>
    /// JSON of the record as last loaded, from which Reset parses a fresh object. It is written
    /// before any row is drawn, because Slot.Open puts new objects into absent fields while
    /// drawing.
    /// </summary>
    string defaultObjStr = "";

    public void SaveButtonPressed()
    {
        if (obj is not null)
            SavedRecords.Write(pref_key, obj);
    }

    /// <summary>Goes back to the record as it was loaded, and leaves the override alone.</summary>
    public void ResetButtonPressed()
    {
        if (obj is not null)
            obj = Json.Parse(defaultObjStr, obj.GetType());
        buildScreen();
    }

    public void DefaultButtonPressed()
    {
        // A null obj makes buildScreen load again. The override has to be deleted before that, or
        // Load would pick it up once more.
        obj = null;
        Prefs.Delete(pref_key);
        buildScreen();
    }

    public void buildScreen()
    {
        mainPanel.DestroyChildren();
        if (obj is null)
        {
            obj = Load();
            defaultObjStr = Json.Write(obj);
        }

        if (obj is not null)
            AddFields(obj, 0);
        else
            mainPanel.Add(Form.Note("This document cannot be read. The log tells why."));
    }

    protected override void OnStart()
    {
        title.Text = Prefs.GetString(key_param_name);
        pref_key = RemoteConfigParams.OverrideKey(title.Text);
        buildScreen();
    }

    static object? Parse(string? text, Type type, string source)
    {
        try
        {
            return Json.Parse(text, type);
        }
        catch (JsonException error)
        {
            Log.Warning($"{source} cannot be read: {error.Message}");
            return null;
        }
    }

    object? Load()
    {
        var (typeName, file) = (Prefs.GetString(key_param_classname), Prefs.GetString(key_param_file_path));
        if (EditableDocument.TypeNamed(typeName) is not { } type)
        {
            Log.Error($"\"{typeName}\" is not a parameter record that can be edited.");
            return null;
        }

        var shipped = Parse(TollemarchStreamingAssetsHelper.readStreamingAssetFileData(file), type, file);
        // The shipped file must be readable even when an override exists. An override that is
        // malformed or parses to null gives way to the shipped record.
        return shipped is null ? null : Parse(Prefs.GetString(pref_key), type, pref_key) ?? shipped;
    }

    void AddFields(object record, int fieldIndex)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            AddNewField(Slot.Of(field, record), fieldIndex);
    }

    /// <summary>
    /// Simple values are tried first, then lists, and whatever is left is treated as a record and
    /// descended into. A new field type that needs its own editor therefore belongs in ValueRow, or
    /// its public fields would be listed instead.
    /// </summary>
    void AddNewField(Slot slot, int fieldIndex)
    {
        if (ValueRow(slot, fieldIndex) is { } row)
        {
            mainPanel.Add(row);
        }
        else if (slot.Type.IsAssignableTo(typeof(IList)))
        {
            AddList(slot.Name, (IList)slot.Open(), fieldIndex);
        }
        else
        {
            mainPanel.Add(new DebugLabel(slot.Name, fieldIndex));
            AddFields(slot.Open(), fieldIndex + 1);
        }
    }

    void AddList(string name, IList list, int fieldIndex)
    {
        var head = mainPanel.Add(new DebugCollectionField(name, fieldIndex, list, buildScreen));
        for (var index = 0; index < list.Count; index++)
        {
            // Tick boxes must be added in element order, since the heading removes elements by the
            // position of their toggle.
            head.addToggle(mainPanel.Add(new DebugCollectionItem(fieldIndex + 1, index)).toggle);
            var element = Slot.At(list, index);
            // A simple element has an empty slot name, so its row has no caption and the level
            // passed has no effect. For a list at level 0, the item heading is at level 1 and a
            // record's fields at level 2, which is eight spaces.
            if (ValueRow(element, fieldIndex) is { } row)
                mainPanel.Add(row);
            else
                AddFields(element.Open(), fieldIndex + 2);
        }
    }

    /// <summary>Null for a list or a record, which take more than one row.</summary>
    static FormRow? ValueRow(Slot slot, int fieldIndex) =>
        slot.Type.IsEnum ? new DebugEnumField(slot, fieldIndex)
        : slot.Type == typeof(bool) ? new DebugCheckbox(slot, fieldIndex)
        : DebugField.Edits(slot.Type) ? new DebugField(slot, fieldIndex)
        : null;
}
