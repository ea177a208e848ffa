namespace Haulway.Engine.Input;

/// <summary>Shapes an action's value, once a frame.</summary>
public interface IInputProcessor
{
    float Process(float value);
}
