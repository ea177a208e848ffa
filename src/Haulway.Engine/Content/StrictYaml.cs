using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;

namespace Haulway.Engine.Content;

/// <summary>Reads YAML into plain classes and records, and refuses whatever it would otherwise have to guess at.</summary>
public static class StrictYaml
{
    private static readonly ValueConverter Values = new();

    private static readonly IDeserializer Deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .WithEnforceRequiredMembers()
        .WithTypeConverter(Values)
        .WithNodeDeserializer(inner => new ExplainingDeserializer(inner), where => where.InsteadOf<ObjectNodeDeserializer>())
        .Build();

    /// <summary>
    /// Keys are the camelCase names of public fields and settable properties; an unknown or repeated key and a missing
    /// <c>required</c> member are errors. A vector is <c>[x, y]</c>, a rectangle <c>[x, y, width, height]</c>, a colour
    /// <c>"#rrggbb"</c> or <c>"#rrggbbaa"</c>, and a curve a list of <c>[time, value]</c> or <c>[time, value, slope]</c>.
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
                throw new ContentException(file, exception.Start.Line, exception.GetBaseException().Message);
            }
        }
    }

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
                throw new YamlException(
                    exception.Start, exception.End, $"unknown key \"{key}\"; expected one of {string.Join(", ", KeysOf(type))}");
            }
        }

        private static IEnumerable<string> KeysOf(Type type) => type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
            .Where(member => member is FieldInfo or PropertyInfo { CanWrite: true })
            .Select(member => CamelCaseNamingConvention.Instance.Apply(member.Name));
    }
}
