using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;
using YamlDotNet.Serialization.Utilities;

namespace Haulway.Engine.Content;

/// <summary>Reads YAML into plain classes and records, and refuses whatever it would otherwise have to guess at.</summary>
public static partial class StrictYaml
{
    private static readonly ValueConverter Values = new();

    private static readonly IDeserializer Deserializer = YamlDotNet.Serialization.Deserializer.FromValueDeserializer(
        new ExplainingValueDeserializer(new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithDuplicateKeyChecking()
            .WithEnforceRequiredMembers()
            .WithTypeConverter(Values)
            .WithNodeDeserializer(inner => new ExplainingDeserializer(inner), where => where.InsteadOf<ObjectNodeDeserializer>())
            .BuildValueDeserializer()));

    /// <summary>
    /// Keys are the camelCase names of public fields and settable properties; an unknown or repeated key and a missing
    /// <c>required</c> member are errors. A vector is <c>[x, y]</c>, a rectangle <c>[x, y, width, height]</c>, a colour
    /// <c>"#rrggbb"</c> or <c>"#rrggbbaa"</c>, and a curve a list of <c>[time, value]</c> or <c>[time, value, slope]</c>. An enum
    /// value is one of its names in any case, never a number; <see cref="WrittenAsAttribute"/> says which names.
    /// A mistake names the key it was found at, what was written there and what could have been.
    /// </summary>
    public static T Parse<T>(string yaml, string file)
    {
        lock (Values)
        {
            Values.File = file;
            try
            {
                return Deserializer.Deserialize<T>(yaml) ?? throw new ContentException(file, "the file is empty");
            }
            catch (YamlException exception)
            {
                while (exception.InnerException is YamlException inner)
                    exception = inner;
                var key = YamlLines.KeyAt(yaml, exception.Start);
                var problem = exception.GetBaseException().Message;
                throw new ContentException(file, exception.Start.Line, key == "" ? problem : $"{key}: {problem}");
            }
        }
    }

    /// <summary>A mistake already told in the player's words.</summary>
    internal sealed class Mistake(Mark start, Mark end, string message) : YamlException(start, end, message);

    /// <summary>Adds what was expected to the library's complaint about an unknown key.</summary>
    private sealed class ExplainingDeserializer(INodeDeserializer inner) : INodeDeserializer
    {
        public bool Deserialize(
            IParser parser, Type type, Func<IParser, Type, object?> nested, out object? value, ObjectDeserializer root)
        {
            try
            {
                return inner.Deserialize(parser, type, nested, out value, root);
            }
            catch (YamlException exception) when (exception.Message.Contains($"not found on type '{type.FullName}'"))
            {
                var key = exception.Message.Split('\'')[1];
                throw new Mistake(
                    exception.Start, exception.End, $"unknown key \"{key}\"; expected one of {string.Join(", ", KeysOf(type))}");
            }
        }
    }

    /// <summary>
    /// Sees every value on its way in, with the type it is read as, so that a value of the wrong kind is told as what was
    /// written and what was expected rather than as the library's complaint about a .NET type.
    /// </summary>
    private sealed partial class ExplainingValueDeserializer(IValueDeserializer inner) : IValueDeserializer
    {
        public object? DeserializeValue(IParser parser, Type expectedType, SerializerState state, IValueDeserializer nested)
        {
            var node = parser.Current;
            var type = Nullable.GetUnderlyingType(expectedType) ?? expectedType;
            if (node is NodeEvent written && !Fits(written, type))
                throw Refusal(written, type);

            // The library would also take a number, even one that is no value at all, and an empty value as the first.
            if (type.IsEnum && node is Scalar name && !(IsNull(name) && type != expectedType)
                && !NamesOf(type).Contains(name.Value, StringComparer.OrdinalIgnoreCase))
                throw Refusal(name, type);
            try
            {
                return inner.DeserializeValue(parser, expectedType, state, this);
            }
            catch (Exception exception) when (exception is not (Mistake or SyntaxErrorException or SemanticErrorException))
            {
                var message = exception.Message;
                if (message.StartsWith("Missing properties", StringComparison.Ordinal) && exception is YamlException missing)
                {
                    var keys = Quoted().Matches(message).Select(match => $"\"{match.Groups[1].Value}\"");
                    throw new Mistake(missing.Start, missing.End, $"missing key {string.Join(", ", keys)}");
                }

                const string Repeated = "Encountered duplicate key ";
                if (message.StartsWith(Repeated, StringComparison.Ordinal) && exception is YamlException twice)
                    throw new Mistake(twice.Start, twice.End, $"the key \"{message[Repeated.Length..]}\" is given twice");
                if (node is NodeEvent at && KindOf(type) != Kind.Other && IsAboutTheForm(exception, type))
                    throw Refusal(at, type);
                throw;
            }
        }

        // Only the library's complaints about how a value is written; whatever the type itself refused is left as it is.
        private static bool IsAboutTheForm(Exception exception, Type type) =>
            exception.Message.StartsWith("No node deserializer", StringComparison.Ordinal)
            || exception.Message.StartsWith("Expected '", StringComparison.Ordinal)
            || exception.InnerException is FormatException or InvalidCastException or OverflowException
            || (exception.InnerException is ArgumentException && type.IsEnum);

        [GeneratedRegex("'([^']*)'")]
        private static partial Regex Quoted();

        /// <summary>Whether the written kind of node can be read as the type at all; a null fits anything.</summary>
        private static bool Fits(NodeEvent node, Type type)
        {
            if ((node is Scalar scalar && IsNull(scalar)) || type == typeof(object) || ValueConverter.FormOf(type) != null)
                return true;
            return KindOf(type) switch
            {
                Kind.Scalar => node is Scalar,
                Kind.List => node is SequenceStart,
                Kind.Mapping => node is MappingStart,
                _ => true,
            };
        }

        private static bool IsNull(Scalar scalar) =>
            scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" or "Null" or "NULL" };

        private static Mistake Refusal(NodeEvent node, Type type) =>
            new(node.Start, node.End, $"expected {Allowed(type)}, not {Found(node)}");

        private static string Found(NodeEvent node) => node switch
        {
            Scalar { Value: "" } => "nothing",
            Scalar scalar => $"\"{scalar.Value}\"",
            SequenceStart => "a list",
            _ => "keys and values",
        };

        private static string Allowed(Type type)
        {
            if (ValueConverter.FormOf(type) is { } form)
                return form;
            if (type.IsEnum)
                return $"one of {string.Join(", ", NamesOf(type))}";
            return KindOf(type) switch
            {
                Kind.Scalar when type == typeof(bool) => "true or false",
                Kind.Scalar when type == typeof(string) || type == typeof(char) => "a text",
                Kind.Scalar when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
                Kind.Scalar => "a whole number",
                Kind.List => "a list",
                Kind.Mapping when typeof(IDictionary).IsAssignableFrom(type) => "keys and values",
                _ => $"keys out of {string.Join(", ", KeysOf(type))}",
            };
        }

        // Other is a type of the runtime's own, such as a date, whose written forms are left to the library.
        private enum Kind { Scalar, List, Mapping, Other }

        private static Kind KindOf(Type type) =>
            type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) ? Kind.Scalar
            : typeof(IDictionary).IsAssignableFrom(type) ? Kind.Mapping
            : typeof(IEnumerable).IsAssignableFrom(type) ? Kind.List
            : type.Namespace == nameof(System) ? Kind.Other
            : Kind.Mapping;
    }

    private static string[] NamesOf(Type enumType) =>
        enumType.GetCustomAttribute<WrittenAsAttribute>()?.Names ?? Enum.GetNames(enumType);

    private static IEnumerable<string> KeysOf(Type type) => type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
        .Where(member => member is FieldInfo or PropertyInfo { CanWrite: true })
        .Select(member => CamelCaseNamingConvention.Instance.Apply(member.Name));
}
