using System.Reflection;
using System.Runtime.CompilerServices;
using Haulway.Engine;

namespace Haulway.Workbench;

/// <summary>
/// Gives a process the memory of a fresh start. It relies on one habit of the code: whatever belongs to a run sits in a static
/// that is not read-only and starts at its default.
/// </summary>
public static class Statics
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly FieldInfo[] RunState =
    [
        .. new[] { "Haulway.Engine", "Haulway", "Haulway.LocalServices", "Haulway.Desktop" }
            .SelectMany(assembly => Assembly.Load(assembly).GetTypes())
            .SelectMany(WithInstantiations)
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(OwnStatics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral),
    ];

    public static void Reset()
    {
        // Read-only handles may still hold the last run's assets, which must read as gone.
        Resources.UnloadAll();
        foreach (var field in RunState)
            field.SetValue(null, null);
    }

    // A generic class has statics for each of its instantiations; those in use are the bases of our classes.
    private static Type[] WithInstantiations(Type type) =>
        type.BaseType is { IsConstructedGenericType: true } closed && closed.Assembly == type.Assembly ? [type, closed] : [type];
}
