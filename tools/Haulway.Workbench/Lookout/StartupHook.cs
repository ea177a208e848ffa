using Haulway.Workbench;

/// <summary>
/// The runtime calls this, by its name and outside any namespace, in a game that is started with this assembly in
/// DOTNET_STARTUP_HOOKS. That is how a release is watched without carrying any test code itself.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => Lookout.Post(Environment.GetEnvironmentVariable("HAULWAY_LOOKOUT") ?? "lookout.txt");
}
