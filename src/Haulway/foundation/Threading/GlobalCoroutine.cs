using System.Diagnostics.CodeAnalysis;
using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>
/// Hosts routines for code that is not a component. It lives in the current scene, and its routines end with it.
/// </summary>
public sealed class GlobalCoroutine : Component
{
    private static GlobalCoroutine? instance;

    public static Routine Start(IEnumerable<Wait> routine)
    {
        if (!instance.Exists())
            Initialize();
        return instance.StartRoutine(routine);
    }

    [MemberNotNull(nameof(instance))]
    public static void Initialize() => instance = Scenes.Active.Add("GlobalCoroutine").Add<GlobalCoroutine>();
}
