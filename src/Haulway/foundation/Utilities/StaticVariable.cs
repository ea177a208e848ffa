namespace Haulway.Foundation;

/// <summary>A value asset that can be looked up by its name from anywhere.</summary>
public class StaticVariable<T> : Variable<T>
{
    private static Dictionary<string, StaticVariable<T>>? variables;

    public StaticVariable(string name, T value) : base(value)
    {
        Name = name;
        Enable();
    }

    public static T GetValue(string variableName) => (variables ?? [])[variableName].value;

    /// <summary>Makes this the asset that answers to its name.</summary>
    public void Enable() => (variables ??= [])[Name] = this;
}
