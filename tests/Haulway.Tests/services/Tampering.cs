using System.Reflection;

namespace Haulway.Tests.Services;

/// <summary>Makes one call of a real stand-in misbehave, in ways that the stand-in itself never would.</summary>
public class Tampering : DispatchProxy
{
    private object real = null!;
    private string method = "";
    private Action<object?[]> instead = null!;

    /// <summary>The same SDK, except that the named method only hands its arguments to the test.</summary>
    public static T With<T>(T sdk, string method, Action<object?[]>? instead = null) where T : class
    {
        var proxy = Create<T, Tampering>();
        var tampering = (Tampering)(object)proxy;
        (tampering.real, tampering.method, tampering.instead) = (sdk, method, instead ?? (_ => { }));
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod!.Name != method)
            return targetMethod.Invoke(real, BindingFlags.DoNotWrapExceptions, null, args, null);
        instead(args!);
        return null;
    }
}
