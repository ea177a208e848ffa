using Haulway.Engine.Content;

namespace Haulway.Engine.Input;

/// <summary>The action maps of one bindings file. They are all disabled at first.</summary>
public sealed class InputActions
{
    private static List<InputAction>? everyAction;
    private static Dictionary<string, Func<float, IInputProcessor>>? processors;

    private readonly Dictionary<string, InputActionMap> maps = [];

    private InputActions(Dictionary<string, Dictionary<string, ActionDefinition>> definitions)
    {
        foreach (var (mapName, actions) in definitions)
        {
            var map = maps[mapName] = new InputActionMap();
            foreach (var (name, action) in actions)
                map.Actions[name] = new InputAction(map, action.ToAxis(), action.Vertical?.ToAxis());
            EveryAction.AddRange(map.Actions.Values);
        }
    }

    internal static IReadOnlyDictionary<string, Func<float, IInputProcessor>> Processors => processors ??= [];

    private static List<InputAction> EveryAction => everyAction ??= [];

    /// <summary>Lets files loaded from now on name the processor. The maker gets the amount written beside the name.</summary>
    public static void RegisterProcessor(string name, Func<float, IInputProcessor> make) => (processors ??= []).Add(name, make);

    public static InputActions Load(string contentPath) =>
        new(ContentFolder.Read<Dictionary<string, Dictionary<string, ActionDefinition>>>(contentPath));

    public InputActionMap Map(string name) => maps[name];

    /// <summary>The action of that name in the first map that has one.</summary>
    public InputAction Action(string name) => maps.Values.First(map => map.Actions.ContainsKey(name)).Action(name);

    public void Enable()
    {
        foreach (var map in maps.Values)
            map.Enable();
    }

    internal static void UpdateAll()
    {
        // By index, since a handler may load more.
        for (var i = 0; i < EveryAction.Count; i++)
            EveryAction[i].Update();
    }
}
