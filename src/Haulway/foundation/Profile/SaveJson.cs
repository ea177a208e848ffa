/*
 * Turns records into JSON text and back through one shared set of options. For each object type,
 * DescribeRecord replaces the serializer's own properties with keys built from the fields that
 * FieldsOf finds and orders. Empty supplies both the object that reading fills and the value
 * written in place of a null. Floats and colours go through converters of their own.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>
/// The JSON of saved records: the <see cref="SavedAttribute"/> fields in order. The format has no null, so whatever is absent is
/// written empty. On reading, a missing key keeps its default and an unknown one is skipped.
/// </summary>
public static class SaveJson
{
    /// <summary>
    /// DeclaredOnly lets FieldsOf take each class of a hierarchy by itself, so that private fields
    /// of base classes are found and none comes up twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeRecord } },
        Converters = { new FiniteFloatConverter(), new ColorConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("There is no record.");

    private static void DescribeRecord(JsonTypeInfo record)
    {
        // Numbers, strings and lists keep their standard handling. SavedColor is left alone too:
        // none of its fields is marked, so it would be written as {}.
        if (record.Kind != JsonTypeInfoKind.Object || record.Type == typeof(SavedColor))
            return;
        var isVector = record.Type == typeof(Vector2) || record.Type == typeof(Vector3) || record.Type == typeof(Quaternion);
        record.CreateObject = () => Empty(record.Type);
        record.Properties.Clear();
        // The vector types cannot carry the attribute, so all their instance fields are taken,
        // under lower-case keys: X becomes "x".
        foreach (var field in FieldsOf(record.Type).Where(field => isVector || field.IsDefined(typeof(SavedAttribute))))
        {
            var key = record.CreateJsonPropertyInfo(field.FieldType, isVector ? field.Name.ToLowerInvariant() : field.Name);
            key.Get = owner => field.GetValue(owner) ?? Empty(field.FieldType);
            // A null in the text leaves what the constructor put there, just as a missing key
            // does.
            key.Set = (owner, value) => field.SetValue(owner, value ?? field.GetValue(owner));
            record.Properties.Add(key);
        }
    }

    /// <summary>
    /// Reflection promises no order of fields, so they are sorted by metadata token, which follows
    /// the declaration.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(OwnFields).OrderBy(field => field.MetadataToken));

    private static object Empty(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : Activator.CreateInstance(type, nonPublic: true)!;

    private readonly record struct SavedColor(byte r, byte g, byte b, byte a);

    private sealed class ColorConverter : JsonConverter<Color32>
    {
        public override Color32 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // SavedColor has no converter of its own, so handing on the same options does not lead
            // back here.
            var color = JsonSerializer.Deserialize<SavedColor>(ref reader, options);
            return new Color32(color.r, color.g, color.b, color.a);
        }

        public override void Write(Utf8JsonWriter writer, Color32 color, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new SavedColor(color.R, color.G, color.B, color.A), options);
    }

    /// <summary>JSON has no infinity and no NaN, and one stray number must not cost the player a whole save.</summary>
    private sealed class FiniteFloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Finite(reader.GetSingle());

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Finite(value));

        /// <summary>
        /// In the text 1e39 is too large for a float and is read as infinity, so it ends as 0.
        /// </summary>
        private static float Finite(float value) => float.IsFinite(value) ? value : 0;
    }
}
