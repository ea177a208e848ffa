/*
 * Turns short YAML forms such as lists of numbers, quoted colours and names into engine values
 * while content is deserialized. ReadYaml picks a reader by the type's name, and its local
 * functions take events from the parser or hand nested lists back to the deserializer. What does
 * not fit is thrown as a mistake worded by FormOf, so the message and the accepted form must
 * change together.
 */
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;

namespace Haulway.Engine.Content;

/// <summary>The short written forms of the engine's value types.</summary>
internal sealed class ValueConverter : IYamlTypeConverter
{
    /// <summary>
    /// A type added here needs its own arm in both switches below; without one it falls to the
    /// default and is read as a ContentName.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(Vector2), typeof(Rect), typeof(Color), typeof(Color32), typeof(KeyframeCurve),
        typeof(ContentName), typeof(ContentPath),
    ];

    /// <summary>The file being read, for the names in it to remember.</summary>
    public string File { get; set; } = "";

    public bool Accepts(Type type) => Types.Contains(Nullable.GetUnderlyingType(type) ?? type);

    /// <summary>How a value of the type is written, for a type that this converter reads.</summary>
    public static string? FormOf(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (!Types.Contains(type))
            return null;
        return type.Name switch
        {
            nameof(Vector2) => "[x, y]",
            nameof(Rect) => "[x, y, width, height]",
            nameof(Color) or nameof(Color32) => "a colour in quotes, \"#rrggbb\" or \"#rrggbbaa\"",
            nameof(KeyframeCurve) => "keys of [time, value] or [time, value, slope]",
            nameof(ContentPath) => "a file of the content folder",
            _ => "a name",
        };
    }

    public object ReadYaml(IParser parser, Type type, ObjectDeserializer read)
    {
        // Kept before anything is consumed, because the parser moves on while mistakes and content
        // names still need the place where the value began.
        var at = parser.Current!;
        return (Nullable.GetUnderlyingType(type) ?? type).Name switch
        {
            nameof(Vector2) => Numbers() is [var x, var y] ? new Vector2(x, y) : throw Expected(FormOf(type)!),
            nameof(Rect) => Numbers() is [var x, var y, var w, var h] ? new Rect(x, y, w, h) : throw Expected(FormOf(type)!),
            nameof(Color) => (Color)ReadColor(),
            nameof(Color32) => ReadColor(),
            nameof(KeyframeCurve) => new KeyframeCurve(((float[][])read(typeof(float[][]))!).Select(ToKey)),
            nameof(ContentPath) => ReadPath(parser.Consume<Scalar>().Value),
            _ => new ContentName(parser.Consume<Scalar>().Value, File, at.Start.Line),
        };

        // Null for anything but a list, which fails the list patterns above just as a wrong count
        // does: [1, 2, 3] is no Vector2.
        float[]? Numbers() => at is SequenceStart ? (float[]?)read(typeof(float[])) : null;

        // The form asks for quotes because a bare # would start a YAML comment and the colour
        // would be lost.
        Color32 ReadColor() => parser.TryConsume<Scalar>(out var text) && Color32.TryParse(text.Value, out var color)
            ? color
            : throw Expected(FormOf(type)!);

        ContentPath ReadPath(string path) =>
            ContentFolder.Exists(path) ? new ContentPath(path) : throw Expected($"{FormOf(type)}, not \"{path}\"");

        // A key of any other length is reported at the start of the whole curve, since that is
        // where the reading began.
        Keyframe ToKey(float[] numbers) => numbers switch
        {
            [var time, var value] => new Keyframe(time, value),
            [var time, var value, var slope] => new Keyframe(time, value, slope),
            _ => throw Expected(FormOf(type)!),
        };

        YamlException Expected(string form) => new StrictYaml.Mistake(at.Start, at.End, $"expected {form}");
    }

    public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
        throw new NotSupportedException("Content is only ever read.");
}
