/*
 * Supplies the rows of the configuration editor, one drawer for each kind of field type. The
 * editor asks IsSupporting and then calls Draw, which shows the value read by reflection and
 * writes a change straight back into the object. Numbers and vector components share
 * PrimitiveDrawer.DrawInput, while nested objects are handed back to the editor to open.
 */
using System.Reflection;

namespace Morvane;

/// <summary>Draws the configuration editor's row for the fields of some types.</summary>
public interface ITypeDrawer
{
    bool IsSupporting(Type type);

    /// <summary>
    /// Here obj is the object that holds the field, not the field's value.
    /// </summary>
    void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj);
}

public sealed class BoolDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type == typeof(bool);

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        var value = (bool)field.GetValue(obj)!;
        editor.DrawName(field);
        if (editor.Gui.Button(value.ToString(), editor.ValueWidth))
            field.SetValue(obj, !value);
    }
}

public sealed class PrimitiveDrawer : ITypeDrawer
{
    /// <returns>The new value, in a frame in which the typed text changed and converts.</returns>
    public static object? DrawInput(ImmediateGui gui, FieldInfo field, object obj, float width) =>
        gui.TextInput(field.Name, FormattableString.Invariant($"{field.GetValue(obj)}"), width)
            is { Length: > 0 } text
            ? TypedText.Parse(text, field.FieldType)
            : null;

    /// <summary>
    /// True for bool and char as well as the numeric types, but not for enums, strings or decimal.
    /// </summary>
    public bool IsSupporting(Type type) => type.IsPrimitive;

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        editor.DrawName(field);
        // A null means that there is nothing to store, as when the text is empty, so the field
        // keeps its value.
        if (DrawInput(editor.Gui, field, obj, editor.ValueWidth) is { } value)
            field.SetValue(obj, value);
    }
}

/// <summary>Opens assets, and the game's own records that content can write in place.</summary>
public sealed class SerializableObjectDrawer : ITypeDrawer
{
    /// <summary>
    /// Strings and lists are classes too, but they come from another assembly and are therefore
    /// left out. Scene behaviours are excluded by the last condition.
    /// </summary>
    public bool IsSupporting(Type type) =>
        type.IsAssignableTo(typeof(DataAsset))
        || (
            type is { IsClass: true, IsArray: false }
            && type.Assembly == GetType().Assembly
            && !type.IsAssignableTo(typeof(SceneBehaviour))
        );

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        var value = field.GetValue(obj);
        editor.DrawName(field);
        // The button is disabled for a null field, so Open receives an object. It is the same
        // instance that the field holds, so edits need no writing back.
        if (editor.Gui.Button("Edit", editor.ValueWidth, enabled: value is not null))
            editor.Open(field.Name, value!);
    }
}

public sealed class VectorDrawer : ITypeDrawer
{
    private const float LabelWidth = 20f;

    public bool IsSupporting(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        var gui = editor.Gui;
        // The vector is a struct, so this is a boxed copy, and changing it does not yet change
        // obj.
        var vector = field.GetValue(obj)!;
        var components = field.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Leaves one rowHeight free for the help button. With a row of 390, a rowHeight of 30 and
        // a spacing of 5, each of three inputs gets 120 - 20 - 10 = 90.
        var width =
            (gui.RowWidth - gui.Skin.rowHeight) / components.Length - LabelWidth - 2f * gui.Skin.spacing;

        editor.DrawName(field);
        gui.NewRow();
        foreach (var component in components)
        {
            gui.Label(component.Name, LabelWidth);
            if (PrimitiveDrawer.DrawInput(gui, component, vector, width) is not { } value)
                continue;

            // The component is set in the boxed copy first, and the whole vector is then stored in
            // obj; without the second step the edit would be lost.
            component.SetValue(vector, value);
            field.SetValue(obj, vector);
        }
    }
}
